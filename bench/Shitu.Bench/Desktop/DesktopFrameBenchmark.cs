/*
 * Runs the BenchScene screen in a DesktopHost and prints a timing and allocation report. The
 * FramePresented handler skips the warm-up frames, collects the following ones and quits once the
 * list is full. Only after the host is disposed does Run work out its figures, so the reporting
 * costs no measured frame. The exit code is 1 if no frame was collected, otherwise 0.
 */
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>
/// The 300-widget screen in the real window with the GPU renderer: CPU time of update plus draw submission
/// per frame and managed bytes allocated per frame, after a warm-up, as the desktop host measures them.
/// </summary>
internal static class DesktopFrameBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    public static int Run()
    {
        var frames = new List<FrameTimes>(MeasuredFrames);
        var seen = 0;
        using (var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080 })))
        {
            // Both handlers are attached before host.Run, which builds the scene and delivers
            // frames through them.
            host.Started += () => BenchScene.Build(host);
            host.FramePresented += frame =>
            {
                // Frame 301 is the first one kept and frame 1500 the last; the count check keeps
                // later frames out of the list, which so stays within its initial capacity.
                if (++seen > WarmUpFrames && frames.Count < MeasuredFrames) frames.Add(frame);
                if (frames.Count == MeasuredFrames) AppControl.Quit();
            };
            host.Run();
        }
        // A window closed part-way through the measuring still gets a report, over the frames it
        // has.
        if (frames.Count == 0)
        {
            Console.Error.WriteLine("the window closed before any frame was measured");
            return 1;
        }
        // Sorted so that the median and p95 can be read by index: 600 and 1140 for 1200 frames.
        var totals = frames.Select(f => f.Total.TotalMilliseconds).Order().ToList();
        Console.WriteLine($"desktop frame, {BenchScene.WidgetCount} widgets at 1920x1080, {frames.Count} frames after {WarmUpFrames} warm-up:");
        Console.WriteLine($"  update  mean {frames.Average(f => f.Update.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  draw    mean {frames.Average(f => f.Draw.TotalMilliseconds):F3} ms (submission, present excluded), of which");
        Console.WriteLine($"    renderer  {frames.Average(f => (f.Draw - f.GraphicsApi).TotalMilliseconds):F3} ms (walking the draw list, meshes, glyph quads, batching)");
        Console.WriteLine($"    GL driver {frames.Average(f => f.GraphicsApi.TotalMilliseconds):F3} ms in {frames.Average(f => f.DrawCalls):F0} draw calls and the clear");
        Console.WriteLine($"  total   mean {totals.Average():F3} ms, median {totals[totals.Count / 2]:F3} ms, p95 {totals[(int)(totals.Count * 0.95)]:F3} ms");
        Console.WriteLine($"  engine CPU (update + renderer, driver excluded) mean {frames.Average(f => (f.Total - f.GraphicsApi).TotalMilliseconds):F3} ms (target at most 2 ms)");
        Console.WriteLine($"  allocated per frame: mean {frames.Average(f => f.AllocatedBytes):F1} B, max {frames.Max(f => f.AllocatedBytes)} B (target 0)");
        return 0;
    }
}

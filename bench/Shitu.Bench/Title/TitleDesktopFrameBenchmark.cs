using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>The title screen in the real window: engine CPU (update + renderer) and managed bytes per steady frame.</summary>
internal static class TitleDesktopFrameBenchmark
{
    private const int MeasuredFrames = 900;

    public static int Run()
    {
        var frames = new List<FrameTimes>(MeasuredFrames);
        var opened = false;
        using (var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080, KeepSize = true })))
        {
            host.Started += () =>
            {
                TitleScene.Open();
                opened = true;
            };
            host.FramePresented += frame =>
            {
                if (!opened || Time.Elapsed < TitleScene.SettledSeconds) return;
                if (!TitleScene.StartShown())
                {
                    Console.WriteLine("the title's start button is not shown");
                    AppControl.Quit();
                    return;
                }
                frames.Add(frame);
                if (frames.Count == MeasuredFrames) AppControl.Quit();
            };
            host.Run();
        }
        if (frames.Count < MeasuredFrames)
        {
            Console.WriteLine("title: too few frames measured");
            return 1;
        }
        var cpu = frames.Select(f => (f.Total - f.GraphicsApi).TotalMilliseconds).Order().ToArray();
        Console.WriteLine($"title with its start button, 1920x1080, {frames.Count} steady frames:");
        Console.WriteLine($"  update    mean {frames.Average(f => f.Update.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  renderer  mean {frames.Average(f => (f.Draw - f.GraphicsApi).TotalMilliseconds):F3} ms");
        Console.WriteLine($"  engine CPU (update + renderer) mean {cpu.Average():F3} ms, p95 {cpu[(int)(cpu.Length * 0.95)]:F3} ms (target at most 1 ms)");
        Console.WriteLine($"  inside the GL driver mean {frames.Average(f => f.GraphicsApi.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  allocated per frame: mean {frames.Average(f => f.AllocatedBytes):F1} B, max {frames.Max(f => f.AllocatedBytes)} B, " +
                          $"{frames.Count(f => f.AllocatedBytes == 0)} of {frames.Count} frames 0 B (target 0)");
        return 0;
    }
}

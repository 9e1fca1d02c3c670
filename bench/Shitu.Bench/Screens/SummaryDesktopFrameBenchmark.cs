using Shitu.Engine;
using Shitu.Screens;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>
/// The summary in the real window: engine CPU (update + renderer) and managed bytes per steady frame, first
/// at rest after its entry, then with the records list of fifty rows shown.
/// </summary>
internal static class SummaryDesktopFrameBenchmark
{
    private const int MeasuredFrames = 900;

    public static int Run()
    {
        var summary = new List<FrameTimes>(MeasuredFrames);
        var records = new List<FrameTimes>(MeasuredFrames);
        SettlementPanel? panel = null;
        var recordsFrom = -1f;
        using (var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080 })))
        {
            host.Started += () => panel = SummaryScene.Open(storedRuns: 50);
            host.FramePresented += frame =>
            {
                if (panel is null || Time.Elapsed < SummaryScene.EntrySeconds) return;
                if (summary.Count < MeasuredFrames)
                {
                    summary.Add(frame);
                    return;
                }
                if (recordsFrom < 0)
                {
                    SummaryScene.ShowRecords(panel);
                    recordsFrom = Time.Elapsed;
                    return;
                }
                if (Time.Elapsed - recordsFrom < SummaryScene.RecordsSeconds) return;
                records.Add(frame);
                if (records.Count == MeasuredFrames) AppControl.Quit();
            };
            host.Run();
        }
        Print("summary at rest", summary);
        Print("records list, fifty rows", records);
        return summary.Count == 0 || records.Count == 0 ? 1 : 0;
    }

    private static void Print(string what, List<FrameTimes> frames)
    {
        if (frames.Count == 0)
        {
            Console.WriteLine($"{what}: no frames measured");
            return;
        }
        var cpu = frames.Select(f => (f.Total - f.GraphicsApi).TotalMilliseconds).Order().ToArray();
        Console.WriteLine($"{what}, 1920x1080, {frames.Count} steady frames:");
        Console.WriteLine($"  update    mean {frames.Average(f => f.Update.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  renderer  mean {frames.Average(f => (f.Draw - f.GraphicsApi).TotalMilliseconds):F3} ms");
        Console.WriteLine($"  engine CPU (update + renderer) mean {cpu.Average():F3} ms, p95 {cpu[(int)(cpu.Length * 0.95)]:F3} ms (target at most 1 ms)");
        Console.WriteLine($"  inside the GL driver mean {frames.Average(f => f.GraphicsApi.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  allocated per frame: mean {frames.Average(f => f.AllocatedBytes):F1} B, max {frames.Max(f => f.AllocatedBytes)} B, " +
                          $"{frames.Count(f => f.AllocatedBytes == 0)} of {frames.Count} frames 0 B (target 0)");
    }
}

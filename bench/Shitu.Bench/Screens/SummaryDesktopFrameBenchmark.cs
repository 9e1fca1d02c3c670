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
        SteadyFrames.Print("summary at rest", summary);
        SteadyFrames.Print("records list, fifty rows", records);
        return summary.Count == 0 || records.Count == 0 ? 1 : 0;
    }
}

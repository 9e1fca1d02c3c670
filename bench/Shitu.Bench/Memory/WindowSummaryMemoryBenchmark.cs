using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.Start;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>
/// Memory in the real window over one summary after another, each left as a player leaves it (continue,
/// the records, the quote into the next run): the managed heap after a full collection and the working
/// set once the next run is on screen. What the GPU renderer keeps of a closed summary shows here only.
/// </summary>
internal static class WindowSummaryMemoryBenchmark
{
    private static readonly GameingValue Lost = new() { level = 3, poll = 10, money = 5, relations = 5, achievement = 5, years = 35 };

    public static int Run(int summaries)
    {
        var step = 0;
        var since = 0f;
        var shown = 0;
        Console.WriteLine($"{summaries} summaries in the real window, 1920x1080");
        Console.WriteLine("summary   managed MB   working set MB");
        using var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080, KeepSize = true }));
        host.Started += () =>
        {
            Paths.UseTemporaryHome();
            GameStart.Run();
        };
        host.FramePresented += _ =>
        {
            if (Time.Elapsed - since < Wait(step)) return;
            since = Time.Elapsed;
            switch (step++)
            {
                case 0: UIMgr.OpenUI(UIPanel.GameingPanel); break;
                case 1: Panel<GameingPanel>()._setName!._sureBtn!.OnClick.Invoke(); break;
                case 2:
                    if (shown > 0) Report(shown);
                    if (shown++ == summaries)
                    {
                        AppControl.Quit();
                        return;
                    }
                    GeneralMethod.GetInstance().GameIsOver(Lost);
                    UIMgr.OpenUI(UIPanel.SettlementPanel);
                    break;
                case 3: Panel<SettlementPanel>()._continueBtn!.OnClick.Invoke(); break;
                case 4: Panel<SettlementPanel>()._playerDataPanel!._closeBtn!.OnClick.Invoke(); break;
                case 5:
                    var words = Panel<SettlementPanel>().bestWords!;
                    if (!words._close!.SceneObject.ActiveInHierarchy)
                    {
                        // Shows the whole quote, and looks again a moment later.
                        if (words._btn!.SceneObject.ActiveInHierarchy) words._btn.OnClick.Invoke();
                        step--;
                        break;
                    }
                    words._close.OnClick.Invoke();
                    step = 2;
                    break;
            }
        };
        host.Run();
        return shown > summaries ? 0 : 1;
    }

    // Seconds before each step: the title, the name entry, the next run's first card, the summary's entry,
    // the records sliding in, the quote.
    private static float Wait(int step) => step switch { 0 => 1, 1 => 1.5f, 2 => 3, 3 => 12, 4 => 1.7f, _ => 1 };

    private static T Panel<T>() where T : UIBase => UIManager.GetInstance().OpenPanels.OfType<T>().First();

    private static void Report(int summary)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine($"{summary,7}   {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0,10:F1}   {Environment.WorkingSet / 1048576.0,14:F0}");
    }
}

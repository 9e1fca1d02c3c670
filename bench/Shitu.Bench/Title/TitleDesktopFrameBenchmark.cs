/*
 * Runs the title scene in a desktop window and gathers 900 frame timings once it has settled, then
 * prints them. The two host events share the opened flag and the frame list, and quitting from the
 * frame handler leads on to the check after Run.
 */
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
                // Frames drawn before the scene has opened or while it still animates would
                // distort the steady figure.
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
        // Also catches the early quit for a missing button, giving exit code 1.
        if (frames.Count < MeasuredFrames)
        {
            Console.WriteLine("title: too few frames measured");
            return 1;
        }
        SteadyFrames.Print("title with its start button", frames);
        return 0;
    }
}

using System.Diagnostics;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>
/// The play screen in the real window, reached through the title's start and the name entry: engine CPU
/// (update + renderer) and managed bytes per frame, first with the card resting, then with it dragged by a
/// real pointer (xdotool presses and sweeps it under Xvfb), then the frames of the cards that follow.
/// </summary>
internal static class PlayDesktopFrameBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 900;
    private const int LaterCards = 8;

    public static int Run()
    {
        var resting = new List<FrameTimes>(MeasuredFrames);
        var dragged = new List<FrameTimes>(MeasuredFrames);
        var typing = new List<FrameTimes>();
        var laterTyping = new List<FrameTimes>();
        var laterCards = new List<(int Frames, double Worst)>();
        var released = -1;
        var lastCard = -1;
        var confirmed = false;
        Content.CardContent? shownCard = null;
        GameingPanel? panel = null;
        var seen = 0;
        var openedAt = 0;
        var dragFrom = -1;
        Process? sweeper = null;
        // Started as the program starts the game: its font and look, and the same work on workers.
        GameLook.UseGameFont();
        ContentWarmUp.Start();
        LoadingPanelView.PreloadArt();
        using (var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080 })))
        {
            host.Started += PlayScreenScene.Start;
            host.FramePresented += frame =>
            {
                if (seen++ == 0) MusicWarmUp.Start(DefaultConst.BGM02, DefaultConst.BGM01);
                // The title's splash plays first; its start button opens the play screen.
                if (panel is null)
                {
                    if ((panel = PlayScreenScene.Advance()) is null) return;
                    openedAt = seen;
                }
                // A player takes a few seconds over the name; the warm-up of glyphs and portraits runs meanwhile.
                if (!confirmed && panel.SceneObject.GetComponentInChildren<GlyphWarmer>() is not { Enabled: true })
                {
                    Console.WriteLine($"warm-up done after {seen - openedAt} frames of the name entry");
                    PlayScreenScene.ConfirmName(panel);
                    confirmed = true;
                }
                if (!confirmed) return;
                if (panel.CurrentCard is not null && !panel.AcceptsInput && dragFrom < 0) typing.Add(frame);
                if (released >= 0)
                {
                    laterTyping.Add(frame);
                    if (panel.AcceptsInput && laterTyping.Count > 30 && panel.CurrentCard != shownCard)
                    {
                        laterCards.Add((laterTyping.Count, laterTyping.Max(f => (f.Total - f.GraphicsApi).TotalMilliseconds)));
                        var w = laterTyping.MaxBy(f => (f.Total - f.GraphicsApi).TotalMilliseconds);
                        Console.WriteLine($"   worst: update {w.Update.TotalMilliseconds:F1} draw {w.Draw.TotalMilliseconds:F1} api {w.GraphicsApi.TotalMilliseconds:F1} total {w.Total.TotalMilliseconds:F1} alloc {w.AllocatedBytes}");
                        laterTyping.Clear();
                        shownCard = panel.CurrentCard;
                        if (laterCards.Count == LaterCards) AppControl.Quit();
                        else
                        {
                            // Kept mid-range and early in the rank's pond, so neither a lost run nor a
                            // promotion ends the measured cards.
                            var run = Shitu.Rules.GameingPanelData.GetInstance();
                            run.normalCardCurrentCardIndex = 0;
                            var stats = run.gameingValue;
                            stats.money = stats.relations = stats.achievement = stats.poll = 5;
                            stats.years = 22;
                            lastCard = seen;
                            Choose(host.WindowWidth, host.WindowHeight);
                        }
                    }
                    if (seen - Math.Max(released, lastCard) > 900) AppControl.Quit();
                    return;
                }
                // Input opens with the question's last character, which may land a frame later: typing, not rest.
                if (!panel.AcceptsInput || panel._gameingPanelValue?._desc?.IsTyping == true || seen - openedAt < WarmUpFrames) return;
                if (resting.Count < MeasuredFrames)
                {
                    resting.Add(frame);
                    return;
                }
                if (dragFrom < 0)
                {
                    dragFrom = seen;
                    sweeper = Sweep(host.WindowWidth, host.WindowHeight);
                    return;
                }
                // The sweep needs a moment to press and move before the steady drag is measured.
                if (seen - dragFrom > 120 && panel.Direction == AddFingerAction.Right && dragged.Count < MeasuredFrames)
                    dragged.Add(frame);
                if (released < 0 && (dragged.Count == MeasuredFrames || seen - dragFrom > 4 * MeasuredFrames))
                {
                    // Let go on the right: the choice commits and the next cards type out with new glyphs.
                    if (sweeper is { HasExited: false }) sweeper.Kill();
                    Release(host.WindowWidth, host.WindowHeight);
                    released = seen;
                }

            };
            host.Run();
        }
        if (sweeper is { HasExited: false }) sweeper.Kill();
        SteadyFrames.Print("play screen, card resting", resting);
        SteadyFrames.Print("play screen, card dragged", dragged);
        // The first question types its glyphs for the first time, one new character every few frames.
        if (typing.Count > 0)
            Console.WriteLine($"first card's question typing, {typing.Count} frames: engine CPU max {typing.Max(f => (f.Total - f.GraphicsApi).TotalMilliseconds):F3} ms, " +
                              $"mean {typing.Average(f => (f.Total - f.GraphicsApi).TotalMilliseconds):F3} ms");
        for (var i = 0; i < laterCards.Count; i++)
            Console.WriteLine($"card {i + 2}: from the choice to its question typed, {laterCards[i].Frames} frames, worst engine CPU {laterCards[i].Worst:F3} ms");
        return resting.Count == 0 ? 1 : 0;
    }

    // Presses at the middle, moves into the right zone and keeps swinging there until the window closes.
    private static Process? Sweep(int width, int height)
    {
        var y = height / 3;
        var script = $"xdotool mousemove {width / 2} {y} mousedown 1; " +
                     $"while true; do for dx in 200 240 280 240; do xdotool mousemove $(({width / 2} + dx)) {y}; sleep 0.05; done; done";
        try
        {
            return Process.Start(new ProcessStartInfo("bash", ["-c", script]) { UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("xdotool is not available: the dragged card is not measured");
            return null;
        }
    }

    private static void Release(int width, int height)
    {
        try
        {
            Process.Start(new ProcessStartInfo("xdotool", ["mousemove", $"{width / 2 + 300}", $"{height / 3}", "mouseup", "1"]) { UseShellExecute = false })?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }

    // A quick drag to the right and a release, as a player commits a choice.
    private static void Choose(int width, int height)
    {
        var y = height / 3;
        var script = $"xdotool mousemove {width / 2} {y} mousedown 1; sleep 0.1; " +
                     $"for dx in 100 200 300; do xdotool mousemove $(({width / 2} + dx)) {y}; sleep 0.1; done; xdotool mouseup 1";
        try
        {
            Process.Start(new ProcessStartInfo("bash", ["-c", script]) { UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Start;
using Shitu.Views;

namespace Shitu.Bench;

/// <summary>
/// The way from the title to the tenth card in the real window, played with the real pointer (xdotool):
/// the start button clicked the frame it shows, the name confirmed at once (or once the warm-up is done,
/// as a player who takes time over the name), ten cards dragged to the right each once its question has
/// typed out. Prints, per phase, the frames, the worst engine-CPU frame (update + renderer, the host's own
/// figures), the frames over 16.7 ms of engine CPU and of wall time, and the largest allocation of a frame.
/// The game starts as on a first launch, in a temporary home.
/// </summary>
internal static class StartPathBenchmark
{
    public const string Command = "start-path";
    private const int Cards = 10;
    private const double FrameBudgetMs = 1000.0 / 60;

    private sealed class Phase(string name)
    {
        public string Name { get; } = name;
        public List<(FrameTimes Times, double WallMs, FrameCauses.Cause Cause)> Frames { get; } = [];
    }

    public static int Run(bool waitOnTheName)
    {
        var phases = new List<Phase>();
        Phase? current = null;
        void Begin(string name) => phases.Add(current = new Phase(name));

        var seen = 0;
        var lastPresent = Stopwatch.GetTimestamp();
        GameingPanel? panel = null;
        var clickedStart = false;
        var confirmAt = -1;
        var committed = 0;
        CardContent? dragged = null;
        var draggedAt = -1;
        var failed = false;

        // Started as the program starts the game (its Main): font and look, the same work on workers. The
        // log stays on, as with --keep-log, to tell when the run has begun.
        Ads.AdEmpty.KeepLogOutput = true;
        // As on a first launch, in a home of its own: no saved run to ask about, the player's files untouched.
        Paths.UseTemporaryHome();
        var log = Log.StartCapture();
        using var causes = new FrameCauses();
        GameLook.UseGameFont();
        ContentWarmUp.Start();
        LoadingPanelView.PreloadArt();
        Audio.OpenDeviceAhead();
        MusicWarmUp.Start(SoundNames.Mark);
        using (var host = new DesktopHost(GameLook.Apply(new DesktopOptions { Width = 1920, Height = 1080 })))
        {
            host.Started += () => GameStart.Run();
            host.FramePresented += frame =>
            {
                var now = Stopwatch.GetTimestamp();
                var wall = Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds;
                lastPresent = now;
                var cause = causes.Take();
                if (seen++ == 0)
                {
                    LoadingPanelView.PrefetchArt();
                    MusicWarmUp.Start(DefaultConst.BGM02, DefaultConst.BGM01);
                    return;
                }
                if (seen == 2) Begin("title (2nd frame to the press)");
                var open = UIManager.GetInstance().OpenPanels;
                var play = open.OfType<GameingPanel>().FirstOrDefault();
                // The frame on which the press landed is the one that opened the play screen.
                if (panel is null && play is not null)
                {
                    panel = play;
                    Begin("start press (its frame)");
                    current!.Frames.Add((frame, wall, cause));
                    Begin(waitOnTheName ? "name entry, confirmed after the warm-up" : "name entry, confirmed at once");
                    return;
                }
                current?.Frames.Add((frame, wall, cause));
                if (seen > 180 * 60) failed = Stop("gave up after three minutes of frames");

                if (panel is null)
                {
                    var title = open.OfType<LoadingPanel>().FirstOrDefault();
                    if (!clickedStart && title?._startBtn is { SceneObject.ActiveInHierarchy: true } start && Shown(start.SceneObject))
                    {
                        clickedStart = true;
                        Click(host, start.SceneObject);
                    }
                    return;
                }

                if (!Begun(log))
                {
                    // On the name entry: its confirm button, pressed until the run begins.
                    var sure = panel._setName?._sureBtn;
                    if (sure is not { SceneObject.ActiveInHierarchy: true } || !Shown(sure.SceneObject)) return;
                    var warmed = panel.SceneObject.GetComponentInChildren<GlyphWarmer>() is not { Enabled: true };
                    if (waitOnTheName && !warmed) return;
                    if (confirmAt < 0 || seen - confirmAt > 20)
                    {
                        confirmAt = seen;
                        Click(host, sure.SceneObject);
                    }
                    return;
                }

                if (committed == 0 && dragged is null && current!.Name.StartsWith("name", StringComparison.Ordinal))
                {
                    // The frame the run began on belongs to the first card.
                    Begin("card 1");
                    MoveLastFrame(phases);
                }

                // A drag was made: the choice commits when the card leaves, which opens the next card's phase.
                if (dragged is not null && panel.CurrentCard != dragged)
                {
                    committed++;
                    dragged = null;
                    if (committed == Cards)
                    {
                        AppControl.Quit();
                        return;
                    }
                    // The commit frame is the next card's first.
                    Begin($"card {committed + 1}");
                    MoveLastFrame(phases);
                }
                if (dragged is null && panel.AcceptsInput && panel._gameingPanelValue?._desc?.IsTyping != true)
                {
                    KeepTheRunGoing();
                    dragged = panel.CurrentCard;
                    draggedAt = seen;
                    Drag(host);
                }
                else if (dragged is not null && seen - draggedAt > 300)
                {
                    // The card did not take the drag (it came a frame early): drag again.
                    draggedAt = seen;
                    Drag(host);
                }
            };
            host.Run();
        }
        if (failed) return 1;
        Print(phases, waitOnTheName, causes);
        return committed == Cards ? 0 : 1;
    }

    private static bool Begun(LogCapture log) => log.Lines(LogLevel.Info).Any(line => line.StartsWith("继续游戏", StringComparison.Ordinal));

    private static void MoveLastFrame(List<Phase> phases)
    {
        var before = phases[^2].Frames;
        if (before.Count == 0) return;
        phases[^1].Frames.Add(before[^1]);
        before.RemoveAt(before.Count - 1);
    }

    private static bool Stop(string why)
    {
        Console.Error.WriteLine(why);
        AppControl.Quit();
        return true;
    }

    // Mid-range stats and the rank's pond kept from running out, so neither a lost run nor a promotion
    // comes among the ten cards.
    private static void KeepTheRunGoing()
    {
        var run = Shitu.Rules.GameingPanelData.GetInstance();
        run.normalCardCurrentCardIndex = 0;
        var stats = run.gameingValue;
        stats.money = stats.relations = stats.achievement = stats.poll = 5;
        stats.years = 22;
    }

    private static bool Shown(SceneObject target)
    {
        for (var node = target.Node; node is not null; node = node.Parent)
            if (node.SceneObject.GetComponent<FadeGroup>() is { } fade && fade.Alpha < 1) return false;
        return true;
    }

    private static void Click(DesktopHost host, SceneObject target)
    {
        var (x, y) = WindowPoint(host, target);
        Xdotool($"xdotool mousemove {x} {y} click 1");
    }

    // Pressed on the card, moved well into the right zone in a few steps, released there.
    private static void Drag(DesktopHost host)
    {
        var x = host.WindowWidth / 2;
        var y = host.WindowHeight / 3;
        Xdotool($"xdotool mousemove {x} {y} mousedown 1; sleep 0.05; " +
                $"for dx in 80 160 240 320; do xdotool mousemove $(({x} + dx)) {y}; sleep 0.05; done; xdotool mouseup 1");
    }

    private static (int X, int Y) WindowPoint(DesktopHost host, SceneObject target)
    {
        var bounds = target.Layout!.WorldBounds;
        var centre = host.CanvasToWindow(new Microsoft.Xna.Framework.Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2));
        // xdotool counts from the top; the host's window pixels from the bottom.
        return ((int)centre.X, host.WindowHeight - (int)centre.Y);
    }

    private static void Xdotool(string script)
    {
        try
        {
            Process.Start(new ProcessStartInfo("bash", ["-c", script]) { UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("xdotool is not available");
        }
    }

    private static void Print(List<Phase> phases, bool waitOnTheName, FrameCauses causes)
    {
        static double Cpu(FrameTimes f) => (f.Total - f.GraphicsApi).TotalMilliseconds;
        Console.WriteLine($"title to the tenth card, 1920x1080, name {(waitOnTheName ? "confirmed after the warm-up" : "confirmed at once")}:");
        Console.WriteLine("| phase | frames | worst engine CPU | frames over 16.7 ms (engine CPU) | frames over 16.7 ms (wall) | largest allocation |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var phase in phases.Where(p => p.Frames.Count > 0))
        {
            var frames = phase.Frames;
            var worst = frames.MaxBy(f => Cpu(f.Times)).Times;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {phase.Name} | {frames.Count} | {Cpu(worst):F1} ms (update {worst.Update.TotalMilliseconds:F1}, renderer {(worst.Draw - worst.GraphicsApi).TotalMilliseconds:F1}) | " +
                $"{frames.Count(f => Cpu(f.Times) > FrameBudgetMs)} | {frames.Count(f => f.WallMs > FrameBudgetMs)} | {Bytes(frames.Max(f => f.Times.AllocatedBytes))} |"));
        }
        Console.WriteLine();
        Console.WriteLine("frames over 16.7 ms of engine CPU, and what they paid on the main thread:");
        Console.WriteLine("| phase | frame | engine CPU | update | renderer | compiled methods | compiling | collections (gen 0, gen 2) | allocated |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var phase in phases)
            for (var i = 0; i < phase.Frames.Count; i++)
            {
                var (times, _, cause) = phase.Frames[i];
                if (Cpu(times) <= FrameBudgetMs) continue;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {phase.Name} | {i + 1} | {Cpu(times):F1} ms | {times.Update.TotalMilliseconds:F1} | {(times.Draw - times.GraphicsApi).TotalMilliseconds:F1} | {cause.Methods} | {cause.JitMs:F1} ms | {cause.Gen0}, {cause.Gen2} | {Bytes(times.AllocatedBytes)} |"));
                if (!causes.Naming) continue;
                foreach (var group in causes.Compiled(cause).GroupBy(Owner).OrderByDescending(g => g.Count()).Take(12))
                    Console.WriteLine($"    {group.Count(),4} {group.Key}: {string.Join(", ", group.Take(4))}");
            }
    }

    // The type a compiled method belongs to, without its generic arguments.
    private static string Owner(string method)
    {
        var type = method[..Math.Max(0, method.IndexOf("::", StringComparison.Ordinal))];
        var generic = type.IndexOf('[', StringComparison.Ordinal);
        return generic > 0 ? type[..generic] : type;
    }

    private static string Bytes(long bytes) => bytes switch
    {
        >= 1 << 20 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:F1} MB"),
        >= 1 << 10 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:F0} KB"),
        _ => bytes + " B",
    };
}

using System.Diagnostics;

namespace Shitu.E2E;

/// <summary>
/// Starts that cannot or must not play: a second copy on one data folder, no display, no graphics device,
/// a relative SHITU_HOME; and the window size and screenshot switches held to what can be done.
/// </summary>
public sealed class StartupChecksTests : IDisposable
{
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(30);

    private readonly string _home = Directory.CreateTempSubdirectory("shitu-e2e-start-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private static Dictionary<string, string> None => [];

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysTheGameIsRunningAndLeavesTheFirstPlaying()
    {
        using var first = GameSession.StartIn(_home, None);
        using var second = GameSession.LaunchIn(_home, None);

        Assert.Equal(3, second.WaitForExit(Quick));
        Assert.Contains("仕途已经在运行", second.Output);
        Assert.False(first.HasExited, first.Output);
        // The first copy answered the request to come forward.
        Assert.False(File.Exists(Path.Combine(_home, "data", "Shitu.forward")));
    }

    [Fact]
    public void ACopyKilledWithoutAWordLeavesALockTheNextStartTakesOver()
    {
        using (var crashed = GameSession.StartIn(_home, None))
            Tool.Run("kill", "-KILL", crashed.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(File.Exists(Path.Combine(_home, "data", "Shitu.lock")));

        using var next = GameSession.StartIn(_home, None);
        Assert.False(next.HasExited, next.Output);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndEnds()
    {
        using var game = GameSession.LaunchIn(_home, new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });
        Assert.Equal(1, game.WaitForExit(Quick));
        Assert.Contains("没有可用的显示器", game.Output);
    }

    [Fact]
    public void WithoutAGraphicsDeviceTheGameSaysSoAndEndsWithoutAStackTrace()
    {
        // A display without GLX has no OpenGL to give.
        using var server = PlainDisplay(out var display);
        using var game = GameSession.LaunchIn(_home, new Dictionary<string, string> { ["DISPLAY"] = display });
        try
        {
            var deadline = DateTime.UtcNow + Quick;
            while (!game.Output.Contains("找不到可用的图形设备", StringComparison.Ordinal) && !game.HasExited && DateTime.UtcNow < deadline)
                GameSession.Pause(0.1);
            Assert.Contains("找不到可用的图形设备", game.Output);
            Assert.DoesNotContain("   at ", game.Output);
            // The same words wait in the system's dialog for the player to close it: a box with text on the bare screen.
            Assert.True(DialogShown(display), "no dialog on the screen");
        }
        finally
        {
            // SDL shows the dialog from a process it forks off; it goes with the game.
            if (!game.HasExited) Process.GetProcessById(game.ProcessId).Kill(entireProcessTree: true);
        }
    }

    [Theory]
    [InlineData("relative/home", "必须是完整的绝对路径")]
    [InlineData("file", "指向一个文件")]
    public void AHomeThatIsNoAbsoluteFolderIsRefused(string home, string said)
    {
        var file = Path.Combine(_home, "file");
        File.WriteAllText(file, "");
        using var game = GameSession.LaunchIn(_home, new Dictionary<string, string> { ["SHITU_HOME"] = home == "file" ? file : home });
        Assert.Equal(2, game.WaitForExit(Quick));
        Assert.Contains(said, game.Output);
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "relative")));
    }

    [Fact]
    public void AWindowSizeLargerThanTheScreenOpensAtTheScreen()
    {
        using var game = GameSession.StartIn(_home, None, "--size", "16384", "16384");
        var screen = Tool.RunOn(game.Display, "xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();
        var shot = game.Capture("size-bounded");
        Assert.True(shot.Width <= screen[0] && shot.Height <= screen[1], $"{shot.Width}x{shot.Height} on a {screen[0]}x{screen[1]} screen");
        Assert.Contains("larger than the screen", game.Output);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsSaidWithoutKeepLog()
    {
        // A file where the picture's folder should be.
        var file = Path.Combine(_home, "file");
        File.WriteAllText(file, "");
        using var game = GameSession.LaunchIn(_home, None, "--screenshot", "1", Path.Combine(file, "shot.png"));
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("could not be written", game.Output);
    }

    private static bool DialogShown(string display)
    {
        var deadline = DateTime.UtcNow + Quick;
        var path = Path.Combine(GameSession.ScreenshotFolder, "no-graphics-dialog.png");
        while (DateTime.UtcNow < deadline)
        {
            var start = new ProcessStartInfo("import", ["-window", "root", path]) { UseShellExecute = false, RedirectStandardError = true };
            start.Environment["DISPLAY"] = display;
            using (var import = Process.Start(start)!)
                import.WaitForExit();
            // The bare screen is black; the dialog is a lighter box with lighter text on it.
            if (File.Exists(path) && Screenshot.Load(path) is var shot
                && shot.CountPixels(shot.Whole, c => Screenshot.Luminance(c) > 40) > 10_000)
                return true;
            GameSession.Pause(0.2);
        }
        return false;
    }

    // An Xvfb of its own with the GLX extension switched off.
    private static Server PlainDisplay(out string display)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-extension", "GLX" })
            start.ArgumentList.Add(arg);
        var server = new Server(Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started"));
        display = ":" + server.Process.StandardOutput.ReadLine()!.Trim();
        return server;
    }

    private sealed class Server(Process process) : IDisposable
    {
        public Process Process { get; } = process;

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}

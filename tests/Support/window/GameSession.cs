using System.Diagnostics;
using System.Globalization;
using System.Text;
using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>
/// The game program running in a real window on the test display, with the player's means of input:
/// pointer moves, presses, drags and typing through xdotool, and screenshots of the window.
/// Coordinates are window pixels from the window's top-left corner, as xdotool counts them.
/// </summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>Names a published game executable to start instead of the build output.</summary>
    public const string ProgramVariable = "SHITU_GAME_PROGRAM";

    private const string FirstFrameMarker = "first frame presented";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private readonly string _home;
    private readonly bool _ownsHome;
    private readonly VirtualDisplay _display;

    private GameSession(Process process, VirtualDisplay display, string home, bool ownsHome)
    {
        _process = process;
        _display = display;
        _home = home;
        _ownsHome = ownsHome;
        _process.OutputDataReceived += (_, e) => Collect(e.Data);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string WindowId { get; private set; } = "";

    /// <summary>The private display the window is on.</summary>
    public string Display => _display.Name;

    /// <summary>The temporary home holding this game's settings and records.</summary>
    public string Home => _home;

    /// <summary>Everything the program printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public static string ScreenshotFolder { get; } = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;

    /// <summary>Starts the game with these arguments and waits until its window has presented a frame.</summary>
    public static GameSession Start(params string[] args) => Start(null, args);

    /// <summary>As <see cref="Start(string[])"/>, with these stored settings in place before the game reads them.</summary>
    public static GameSession Start(IReadOnlyDictionary<string, object>? settings, params string[] args)
    {
        var session = Launch(settings, args);
        session.WaitForFirstFrame();
        session.WindowId = session.FindWindow();
        return session;
    }

    /// <summary>
    /// Starts the game and lets it run on its own (it may quit by itself, e.g. after a screenshot). Its
    /// settings and data folders live in a fresh temporary home, removed again on dispose.
    /// </summary>
    public static GameSession Launch(params string[] args) => Launch(null, args);

    /// <summary>
    /// As <see cref="Start(string[])"/>, in a home the caller keeps (a second start finds what the first
    /// one stored) and with extra environment variables for the program.
    /// </summary>
    public static GameSession StartIn(string home, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var session = LaunchIn(home, ownsHome: false, null, environment, args);
        session.WaitForFirstFrame();
        session.WindowId = session.FindWindow();
        return session;
    }

    /// <summary>As <see cref="StartIn"/>, without waiting for a frame: for starts that are meant to end at once.</summary>
    public static GameSession LaunchIn(string home, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        LaunchIn(home, ownsHome: false, null, environment, args);

    private static GameSession Launch(IReadOnlyDictionary<string, object>? settings, string[] args) =>
        LaunchIn(Directory.CreateTempSubdirectory("shitu-e2e-").FullName, ownsHome: true, settings, new Dictionary<string, string>(), args);

    private static GameSession LaunchIn(string home, bool ownsHome, IReadOnlyDictionary<string, object>? settings,
        IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var start = Program(home);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // A display of its own, so sessions of tests running side by side never share a pointer or a screen.
        var display = VirtualDisplay.Start();
        start.Environment["DISPLAY"] = display.Name;
        // Settings, records and logs of a test run stay out of the user's folders.
        start.Environment["SHITU_HOME"] = home;
        if (settings is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(home, "config")).FullName, Prefs.FileName), PrefsFile.Write(settings));
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return new GameSession(Process.Start(start) ?? throw new InvalidOperationException("the game could not be started"), display, home, ownsHome);
    }

    /// <summary>
    /// The published executable named by SHITU_GAME_PROGRAM, so the tests can check a build as it ships;
    /// else the build output beside the tests.
    /// </summary>
    private static ProcessStartInfo Program(string home)
    {
        // A published player build, started from elsewhere as a player would: it must find its resources itself.
        var published = Environment.GetEnvironmentVariable(ProgramVariable);
        if (!string.IsNullOrEmpty(published))
        {
            var program = Path.GetFullPath(published);
            if (!File.Exists(program)) throw new FileNotFoundException($"{ProgramVariable} names no file", program);
            return new ProcessStartInfo(program) { WorkingDirectory = home };
        }
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? "Shitu.exe" : "Shitu");
        var start = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet", [Path.Combine(folder, "Shitu.dll")]);
        start.WorkingDirectory = folder;
        return start;
    }

    public void MoveTo(int x, int y) =>
        Tool.RunOn(Display, "xdotool", "mousemove", "--window", WindowId, Text(x), Text(y));

    public void Press() => Tool.RunOn(Display, "xdotool", "mousedown", "1");

    public void Release() => Tool.RunOn(Display, "xdotool", "mouseup", "1");

    public void Click(int x, int y)
    {
        MoveTo(x, y);
        Press();
        Pause(0.1);
        Release();
    }

    /// <summary>Presses at one point, moves to another in small steps, releases there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 10)
    {
        MoveTo(fromX, fromY);
        Press();
        for (var i = 1; i <= steps; i++)
        {
            Pause(0.03);
            MoveTo(fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps);
        }
        Pause(0.1);
        Release();
    }

    /// <summary>Types ASCII text into the focused window (xdotool cannot deliver CJK characters).</summary>
    public void Type(string ascii) => Tool.RunOn(Display, "xdotool", "type", "--window", WindowId, "--delay", "30", ascii);

    public void Key(string keyName) => Tool.RunOn(Display, "xdotool", "key", "--window", WindowId, keyName);

    public void Resize(int width, int height) =>
        Tool.RunOn(Display, "xdotool", "windowsize", WindowId, Text(width), Text(height));

    /// <summary>Gives the game time to process input and draw.</summary>
    public static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>What the window shows now, saved under <see cref="ScreenshotFolder"/>.</summary>
    public Screenshot Capture(string name)
    {
        var path = Path.Combine(ScreenshotFolder, name + ".png");
        // Tests running side by side may capture under the same name: each reads its own file before it
        // takes the name.
        var own = Path.Combine(ScreenshotFolder, $"{name}.{_process.Id}.png");
        Tool.RunOn(Display, "import", "-window", WindowId, own);
        var shot = Screenshot.Load(own, path);
        File.Move(own, path, overwrite: true);
        return shot;
    }

    /// <summary>
    /// What the window shows now in one area, in the area's own pixels from its top-left corner: quicker
    /// than a whole capture (no picture to compress), for polling. Saved under <see cref="ScreenshotFolder"/>.
    /// </summary>
    public Screenshot CaptureArea(string name, Region area)
    {
        var path = Path.Combine(ScreenshotFolder, name + ".ppm");
        var own = Path.Combine(ScreenshotFolder, $"{name}.{_process.Id}.ppm");
        Tool.RunOn(Display, "import", "-window", WindowId, "-crop", $"{Text(area.Width)}x{Text(area.Height)}+{Text(area.X)}+{Text(area.Y)}", "+repage", "-depth", "8", "ppm:" + own);
        var shot = Screenshot.Load(own, path);
        File.Move(own, path, overwrite: true);
        return shot;
    }

    /// <summary>
    /// Captures until <paramref name="measure"/> gives the same value twice in a row (the game has caught
    /// up with the input), or until the timeout; returns the last value. Steadier than a fixed pause on a
    /// busy machine.
    /// </summary>
    public int CaptureSettled(string name, Func<Screenshot, int> measure, double timeoutSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        var last = measure(Capture(name));
        while (DateTime.UtcNow < deadline)
        {
            Pause(0.2);
            var next = measure(Capture(name));
            if (next == last) return next;
            last = next;
        }
        return last;
    }

    /// <summary>Captures until <paramref name="condition"/> holds or the timeout passes; returns the last capture.</summary>
    public Screenshot CaptureWhen(string name, Func<Screenshot, bool> condition, double timeoutSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        var shot = Capture(name);
        while (!condition(shot) && DateTime.UtcNow < deadline)
        {
            Pause(0.2);
            shot = Capture(name);
        }
        return shot;
    }

    public bool HasExited => _process.HasExited;

    public int ProcessId => _process.Id;

    /// <summary>Ends the program as the system does at logout (SIGTERM) and returns its exit code.</summary>
    public int Quit(TimeSpan timeout)
    {
        Tool.Run("kill", "-TERM", Text(_process.Id));
        return WaitForExit(timeout);
    }

    /// <summary>Waits for the program to quit by itself and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            throw new TimeoutException($"the game did not quit within {timeout.TotalSeconds} s:\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
        _display.Dispose();
        if (_ownsHome) Directory.Delete(_home, recursive: true);
    }

    private void WaitForFirstFrame()
    {
        var done = Task.WhenAny(_firstFrame.Task, _process.WaitForExitAsync(), Task.Delay(StartTimeout)).Result;
        if (done != _firstFrame.Task)
            throw new InvalidOperationException($"the game presented no frame (exited: {_process.HasExited}):\n{Output}");
    }

    private string FindWindow()
    {
        var deadline = DateTime.UtcNow + StartTimeout;
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                var ids = Tool.RunOn(Display, "xdotool", "search", "--pid", Text(_process.Id), "--classname", "Shitu");
                var first = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
                if (first is not null) return first;
            }
            catch (InvalidOperationException)
            {
                // xdotool exits non-zero until the window exists.
            }
            Pause(0.1);
        }
        throw new TimeoutException($"no game window appeared:\n{Output}");
    }

    private void Collect(string? line)
    {
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
        if (line.Contains(FirstFrameMarker, StringComparison.Ordinal)) _firstFrame.TrySetResult();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shitu.E2E;

/// <summary>
/// A private Xvfb server. Every game session opens its window on one of its own, so window tests run side
/// by side: the pointer, the keyboard focus and the screen are each test's alone. A test's own xdotool
/// calls go to the display of the session it started last (<see cref="Current"/>).
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly AsyncLocal<VirtualDisplay?> Latest = new();
    private static readonly Lazy<VirtualDisplay> ForThisProcess = new(Start);
    private static readonly List<VirtualDisplay> Running = [];

    private readonly Process _server;

    static VirtualDisplay() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        lock (Running)
            foreach (var display in Running.ToArray()) display.Dispose();
    };

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display name, as DISPLAY takes it (":12").</summary>
    public string Name { get; }

    /// <summary>The display of the session this test started last, else the one of this process.</summary>
    public static string Current => Latest.Value?.Name ?? Display;

    /// <summary>The display of this test process, for a host run in-process; started on first use.</summary>
    public static string Display => ForThisProcess.Value.Name;

    /// <summary>Starts a fresh Xvfb at 1920×1080 and makes it the current display of the calling test.</summary>
    public static VirtualDisplay Start()
    {
        // Xvfb picks a free display number and writes it to the descriptor given with -displayfd.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException($"Xvfb did not report a display: {server.StandardError.ReadToEnd()}");
        // Its later complaints are of no interest, but a full pipe would stall it.
        server.BeginErrorReadLine();
        var display = new VirtualDisplay(server, ":" + number.Trim());
        lock (Running) Running.Add(display);
        Latest.Value = display;
        return display;
    }

    /// <summary>Points this process's own native code (SDL, for a host run in-process) at its display.</summary>
    public static void UseInThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        // The runtime keeps its own copy of the environment; native code reads the C library's.
        if (setenv(CString("DISPLAY"), CString(Display), 1) != 0) throw new InvalidOperationException("DISPLAY could not be set");
    }

    public void Dispose()
    {
        lock (Running) Running.Remove(this);
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _server.Dispose();
    }

    // The C library takes NUL-terminated UTF-8, passed as bytes so no string marshalling is guessed.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);

    private static byte[] CString(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");
}

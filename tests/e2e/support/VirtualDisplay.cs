using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shitu.E2E;

/// <summary>
/// The X display the game windows open on: the one the test run was given (CI wraps the run in xvfb-run),
/// or a private Xvfb started on first use and stopped when the test process ends.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string> Name = new(Acquire);

    public static string Display => Name.Value;

    /// <summary>Points this process's own native code (SDL, for a host run in-process) at the display.</summary>
    public static void UseInThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        // The runtime keeps its own copy of the environment; native code reads the C library's.
        if (setenv(CString("DISPLAY"), CString(Display), 1) != 0) throw new InvalidOperationException("DISPLAY could not be set");
    }

    // The C library takes NUL-terminated UTF-8, passed as bytes so no string marshalling is guessed.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);

    private static byte[] CString(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    private static string Acquire()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given)) return given;

        // Xvfb picks a free display number and writes it to the descriptor given with -displayfd.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException($"Xvfb did not report a display: {server.StandardError.ReadToEnd()}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
        return ":" + number.Trim();
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill();
        server.Dispose();
    }
}

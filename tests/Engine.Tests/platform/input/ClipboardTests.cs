/*
 * Tests Clipboard in both its states: held in memory, and passed through SDL once SDL video runs.
 * The SDL case runs ClipboardProbe in a child process and reads its printed lines, while the
 * memory case runs here. Dispose resets the static Clipboard so no text leaks into another test.
 */
using System.Diagnostics;

namespace Shitu.Engine.Tests;

public sealed class ClipboardTests : IDisposable
{
    public void Dispose() => Clipboard.Reset();

    [Fact]
    public void WithoutAWindowTheClipboardIsKeptInMemory()
    {
        Assert.Equal("", Clipboard.Text);
        Clipboard.Text = "QQ群: 123456 仕途";
        Assert.Equal("QQ群: 123456 仕途", Clipboard.Text);
    }

    [Fact]
    public void OnceSdlVideoRunsTheTextGoesThroughSdl()
    {
        // SDL starts once per process, so this runs in a child with SDL's windowless video driver.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(ClipboardProbe).Assembly.Location, "clipboard-probe" }) start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting, so the child cannot block on a full pipe.
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("sdl=仕途 copied", output);
        Assert.Contains("memory=before", output);
    }
}

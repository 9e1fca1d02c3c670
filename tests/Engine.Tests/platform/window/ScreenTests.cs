/*
 * Checks the static Screen, which passes size, full-screen and quit requests to the current
 * window. Its state is shared by the whole process, so it is reset before and after each test,
 * which also brings back the 1920 by 1080 window.
 */
namespace Shitu.Engine.Tests;

public sealed class ScreenTests : IDisposable
{
    private readonly LogCapture _log = Log.StartCapture();

    public ScreenTests() => Screen.Reset();

    public void Dispose()
    {
        Screen.Reset();
        Log.Reset();
    }

    [Fact]
    public void HeadlessWindowStartsAtTheDesignSizeAndFollowsRequests()
    {
        Assert.Equal((1920, 1080, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Screen.SetResolution(1280, 1024, fullScreen: false);
        Screen.FullScreen = true;
        Assert.Equal((1280, 1024, true), (Screen.Width, Screen.Height, Screen.FullScreen));
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(800, -1)]
    public void SizesWithoutPixelsAreRefused(int width, int height)
    {
        // The request is refused as a whole: full screen stays off too, although that part was
        // valid.
        Screen.SetResolution(width, height, fullScreen: true);
        Assert.Equal((1920, 1080, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Entries).Level);
    }

    [Fact]
    public void QuitGoesToTheCurrentHostsWindow()
    {
        var window = new HeadlessWindow();
        Screen.Window = window;
        AppControl.Quit();
        Assert.True(window.QuitRequested);
    }
}

/*
 * Moves the static platform services away from their defaults, calls Platform.Reset once and
 * checks that each is back at its start value.
 */
namespace Shitu.Engine.Tests;

public class PlatformResetTests
{
    [Fact]
    public void ResetReturnsEveryServiceToItsStartState()
    {
        var capture = Log.StartCapture();
        Log.Enabled = false;
        Resources.Root = "/nowhere";
        Audio.UseDevice = true;
        Audio.Music.Volume = 0.2f;
        Audio.PlayOneShot(new AudioClip("Close", 1000, 1, new short[10]), 1);
        Screen.SetResolution(800, 600, fullScreen: true);
        Clipboard.Text = "copied";

        Platform.Reset();

        Assert.True(Log.Enabled);
        Log.Info("after reset");
        // Logging is enabled again by now, so an empty capture shows that Reset also detached the
        // capture begun before it.
        Assert.Empty(capture.Entries);
        Assert.Equal(Resources.DefaultRoot, Resources.Root);
        Assert.False(Audio.UseDevice);
        Assert.Equal(1f, Audio.Music.Volume);
        Assert.Empty(Audio.Requests);
        Assert.Equal((1920, 1080, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal("", Clipboard.Text);
    }
}

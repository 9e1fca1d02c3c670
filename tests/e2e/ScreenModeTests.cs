using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>The desktop host run in this process, so a test can ask it for window modes as the game does.</summary>
public class ScreenModeTests
{
    [Fact]
    public void ResolutionAndFullScreenRequestsAreAppliedOnTheFollowingFrames()
    {
        VirtualDisplay.UseInThisProcess();
        Paths.UseTemporaryHome();
        var seen = new List<(int Frame, int Width, int Height, bool FullScreen)>();
        var frame = 0;
        using (var host = new DesktopHost(new DesktopOptions { Width = 1280, Height = 720 }))
        {
            host.FramePresented += _ =>
            {
                frame++;
                switch (frame)
                {
                    case 3: Screen.SetResolution(800, 600, false); break;
                    case 10: Screen.SetResolution(1024, 768, true); break;
                    case 20: Screen.SetResolution(640, 480, false); break;
                    case 30: AppControl.Quit(); break;
                }
                if (frame is 2 or 9 or 19 or 29) seen.Add((frame, Screen.Width, Screen.Height, Screen.FullScreen));
            };
            host.Run();
        }
        Platform.Reset();

        // Full screen covers the whole display, whatever size was asked for.
        var display = Tool.Run("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();
        Assert.Equal(
            [(2, 1280, 720, false), (9, 800, 600, false), (19, display[0], display[1], true), (29, 640, 480, false)],
            seen);
    }
}

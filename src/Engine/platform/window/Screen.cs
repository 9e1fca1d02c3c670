namespace Shitu.Engine;

/// <summary>The window in pixels. Hosts install their window in <see cref="Window"/>; without a host it is headless.</summary>
public static class Screen
{
    public static IHostWindow Window { get; set; } = new HeadlessWindow();

    public static int Width => Window.Width;

    public static int Height => Window.Height;

    public static bool FullScreen
    {
        get => Window.FullScreen;
        set => Window.SetResolution(Width, Height, value);
    }

    /// <summary>Sizes below one pixel are refused with a warning: no window or back buffer can have them.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning("无效的分辨率: " + width + "x" + height);
            return;
        }
        Window.SetResolution(width, height, fullScreen);
    }

    public static void Reset() => Window = new HeadlessWindow();
}

namespace Shitu.Engine;

/// <summary>The window of a host without one: 1920×1080, remembers what was asked of it.</summary>
public sealed class HeadlessWindow : IHostWindow
{
    public int Width { get; private set; } = 1920;

    public int Height { get; private set; } = 1080;

    public bool FullScreen { get; private set; }

    public bool QuitRequested { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => (Width, Height, FullScreen) = (width, height, fullScreen);

    public void Quit() => QuitRequested = true;
}

namespace Shitu.Engine;

/// <summary>What the current host's window offers the game: its size in pixels, full screen, and quitting.</summary>
public interface IHostWindow
{
    int Width { get; }

    int Height { get; }

    bool FullScreen { get; }

    void SetResolution(int width, int height, bool fullScreen);

    void Quit();
}

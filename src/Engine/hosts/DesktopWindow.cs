using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The desktop window as the game's screen services see it. Mode changes asked for during a frame are
/// applied at the start of the next one with ApplyChanges, outside any window event handler (applying
/// from the size-changed handler would re-enter it).
/// </summary>
internal sealed class DesktopWindow(DesktopGame game, bool keepSize) : IHostWindow
{
    private (int Width, int Height, bool FullScreen)? _pending;
    private bool _keptSaid;

    public int Width => game.GraphicsDevice?.PresentationParameters.BackBufferWidth ?? game.Graphics.PreferredBackBufferWidth;

    public int Height => game.GraphicsDevice?.PresentationParameters.BackBufferHeight ?? game.Graphics.PreferredBackBufferHeight;

    public bool FullScreen => _pending?.FullScreen ?? game.Graphics.IsFullScreen;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!keepSize)
        {
            _pending = (width, height, fullScreen);
            return;
        }
        if (_keptSaid) return;
        _keptSaid = true;
        Log.Info("窗口大小由 --size 指定，不切换窗口模式");
    }

    public void Quit() => game.Exit();

    public void ApplyPendingMode()
    {
        if (_pending is not { } mode) return;
        _pending = null;
        var (width, height) = mode.FullScreen ? DisplaySize() : (mode.Width, mode.Height);
        game.Graphics.IsFullScreen = mode.FullScreen;
        game.Graphics.PreferredBackBufferWidth = Math.Max(1, width);
        game.Graphics.PreferredBackBufferHeight = Math.Max(1, height);
        game.Graphics.ApplyChanges();
    }

    // Full screen is a borderless window over the whole display, so it always fills the display.
    private static (int, int) DisplaySize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (display.Width, display.Height);
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Bench.EmptyWindow;

/// <summary>Opens a window of the given size, presents one cleared frame, prints the marker and quits.</summary>
internal sealed class EmptyWindowGame : Game
{
    private const string FirstFrameMarker = "first frame presented";

    public EmptyWindowGame(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        Window.Title = "empty";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Console.WriteLine(FirstFrameMarker);
        Exit();
    }
}

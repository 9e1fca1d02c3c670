/*
 * Relays MonoGame's callbacks to the DesktopHost, which does the actual work. MonoGame calls
 * LoadContent from within base.Initialize, so the host gets OnDeviceReady before OnInitialized. A
 * drawn frame then reaches the host as OnDraw, OnBeforePresent and OnPresented, in that order.
 */
namespace Shitu.Engine;

/// <summary>The MonoGame side of the desktop host: owns the window and the device, forwards the loop.</summary>
internal sealed class DesktopGame : Game
{
    private readonly DesktopHost _host;

    public DesktopGame(DesktopHost host, int width, int height, string title)
    {
        _host = host;
        Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        // With a variable step, Update gets the real time since the last one; the host clamps it
        // before advancing the scene.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = title;
    }

    public GraphicsDeviceManager Graphics { get; }

    protected override void Initialize()
    {
        base.Initialize();
        _host.OnInitialized(Window);
    }

    protected override void LoadContent() => _host.OnDeviceReady(GraphicsDevice);

    protected override void UnloadContent() => _host.OnDeviceLost();

    protected override void Update(GameTime gameTime)
    {
        _host.OnUpdate((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _host.OnDraw();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // Must precede base.EndDraw, which presents the back buffer that a screenshot reads.
        _host.OnBeforePresent();
        base.EndDraw();
        _host.OnPresented();
    }
}

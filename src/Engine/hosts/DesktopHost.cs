using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>The window host: a resizable MonoGame window titled 仕途 that runs the frame loop and draws the scene.</summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions _options;
    private DesktopGame? _game;
    private GpuCanvas? _canvas;
    private double _elapsed;
    private bool _presentedOnce;
    private bool _quitAfterPresent;

    private readonly Task<FontSystem?> _fonts;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _fonts = FontLoader.LoadAsync(FontLoader.DefaultPath);
    }

    internal Action<GpuCanvas>? Paint { get; set; }

    public static Color Background { get; set; } = new(0xF1, 0xE6, 0xD0);

    public void Run()
    {
        using var game = new DesktopGame(this, _options.Width, _options.Height);
        _game = game;
        game.Run();
    }

    internal void OnTextInput(char character) { }

    internal void OnClientSizeChanged() { var b = _game!.Window.ClientBounds; var pp = _game.GraphicsDevice.PresentationParameters; Console.WriteLine($"resized client {b.Width}x{b.Height} bb {pp.BackBufferWidth}x{pp.BackBufferHeight}"); }

    internal void OnDeviceReady(GraphicsDevice device)
    {
        var sw0 = System.Diagnostics.Stopwatch.StartNew();
        _canvas = new GpuCanvas(device, _fonts.Result);
        Console.Error.WriteLine($"font+canvas {sw0.ElapsedMilliseconds} ms, since start {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds}");
    }

    internal void OnDeviceLost() => _canvas?.Dispose();

    internal void OnUpdate(float deltaSeconds) => _elapsed += deltaSeconds;

    internal void OnDraw()
    {
        var device = _game!.GraphicsDevice;
        var pp = device.PresentationParameters;
        _canvas!.BeginFrame(pp.BackBufferWidth, pp.BackBufferHeight, Background);
        Paint?.Invoke(_canvas);
        var sw1 = System.Diagnostics.Stopwatch.StartNew();
        Prototype(_canvas);
        Console.Error.WriteLine($"draw {sw1.ElapsedMilliseconds} ms, since start {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds}");
        _canvas.EndFrame();
    }

    private readonly Mesh _mesh = new();
    private void Prototype(GpuCanvas c)
    {
        _mesh.Clear();
        ImageMesh.Simple(_mesh, new Vector2(100, 100), new Vector2(600, 400), UvFrame.Full);
        c.DrawMesh(_mesh, c.Textures.White, Matrix.Identity, new Color(200, 60, 40));
        _mesh.Clear();
        ImageMesh.FillRadial360(_mesh, new Vector2(-100, -100), new Vector2(100, 100), UvFrame.Full, (float)(_elapsed % 1.0) * 0 + 0.7f, 0, true);
        c.DrawMesh(_mesh, c.Textures.White, Matrix.CreateRotationZ(0.3f) * Matrix.CreateTranslation(1000, 300, 0), new Color(40, 120, 200));
        var px = TextPainter.PixelSize(64, c.Scaler.Scale);
        var run = Matrix.CreateScale(64f / px, -64f / px, 1) * Matrix.CreateTranslation(200, 900, 0);
        c.DrawText("仕途 · 从村民到总统 ABC", px, Color.Black, run);
        var run2 = Matrix.CreateScale(32f / TextPainter.PixelSize(32, c.Scaler.Scale), -32f / TextPainter.PixelSize(32, c.Scaler.Scale), 1) * Matrix.CreateRotationZ(0.2f) * Matrix.CreateTranslation(200, 700, 0);
        c.DrawText("欢迎来到仕途，请输入你的名字", TextPainter.PixelSize(32, c.Scaler.Scale), new Color(180, 30, 20), run2);
    }

    internal void OnBeforePresent()
    {
        if (_options.ScreenshotPath is { } path && _elapsed >= _options.ScreenshotAfterSeconds)
        {
            BackBufferCapture.WritePng(_game!.GraphicsDevice, path);
            _quitAfterPresent = true;
        }
    }

    internal void OnPresented()
    {
        if (!_presentedOnce)
        {
            Console.Error.WriteLine($"presented since start {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds}");
            _presentedOnce = true;
            Console.WriteLine(DesktopOptions.FirstFrameMarker);
            if (_options.ExitAfterFirstFrame) _quitAfterPresent = true;
        }
        if (_quitAfterPresent) _game!.Exit();
    }
}

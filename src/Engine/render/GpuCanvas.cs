using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The drawing surface the scene renderer paints on: meshes and text placed in design units, mapped to the
/// window by the canvas scaler, clipped by a stack of window-pixel rectangles that intersect as they nest.
/// </summary>
internal sealed class GpuCanvas : IDisposable
{
    private const int MaxClipDepth = 32;

    private readonly GraphicsDevice _device;
    private readonly Rectangle[] _clips = new Rectangle[MaxClipDepth];
    private int _clipDepth;

    public GpuCanvas(GraphicsDevice device, FontSystem? fonts)
    {
        _device = device;
        Batch = new QuadBatch(device);
        Textures = new SpriteTextures(device);
        Text = fonts is null ? null : new TextPainter(device, Batch, fonts);
    }

    public QuadBatch Batch { get; }

    public SpriteTextures Textures { get; }

    /// <summary>Null when the font could not be loaded; text is then skipped.</summary>
    public TextPainter? Text { get; }

    public CanvasScaler Scaler { get; private set; } = new(1, 1);

    public Matrix DesignToViewport { get; private set; } = Matrix.Identity;

    public void BeginFrame(int width, int height, Color background)
    {
        Scaler = new CanvasScaler(width, height);
        DesignToViewport = Scaler.DesignToViewport;
        _device.Viewport = new Viewport(0, 0, width, height);
        _device.Clear(background);
        _clipDepth = 0;
        _clips[0] = new Rectangle(0, 0, width, height);
        Batch.Begin(width, height);
    }

    public void EndFrame() => Batch.Flush();

    /// <summary>Draws a mesh built in local units; <paramref name="localToDesign"/> places it on the canvas.</summary>
    public void DrawMesh(Mesh mesh, Texture2D texture, in Matrix localToDesign, Color premultiplied)
    {
        if (mesh.IndexCount == 0 || premultiplied.PackedValue == 0) return;
        var toViewport = localToDesign * DesignToViewport;
        var first = Batch.Reserve(texture, mesh.VertexCount, mesh.IndexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
            Batch.Vertex(Vector2.Transform(mesh.Positions[i], toViewport), premultiplied, mesh.Uvs[i]);
        for (var i = 0; i < mesh.IndexCount; i += 3)
            Batch.Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>
    /// Draws a text run. <paramref name="runToDesign"/> maps run space (glyph pixels at
    /// <paramref name="pixelSize"/>, x right, y down, origin at the run's top-left) onto the canvas.
    /// </summary>
    public void DrawText(string text, int pixelSize, Color premultiplied, in Matrix runToDesign)
    {
        if (Text is null || text.Length == 0 || premultiplied.PackedValue == 0) return;
        Text.Draw(text, pixelSize, premultiplied, runToDesign * DesignToViewport);
    }

    /// <summary>Clips what follows to the window-pixel bounds of a local rectangle, inside the current clip.</summary>
    public void PushClip(Vector2 min, Vector2 max, in Matrix localToDesign)
    {
        var toViewport = localToDesign * DesignToViewport;
        var a = Vector2.Transform(min, toViewport);
        var b = Vector2.Transform(max, toViewport);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), toViewport);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), toViewport);
        var left = (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        var top = (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var right = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        var bottom = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        var clip = Rectangle.Intersect(_clips[_clipDepth], new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        _clipDepth = Math.Min(_clipDepth + 1, MaxClipDepth - 1);
        _clips[_clipDepth] = clip;
        Batch.SetClip(clip);
    }

    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Batch.SetClip(_clips[_clipDepth]);
    }

    /// <summary>True when the current clip leaves nothing visible, so a subtree can be skipped.</summary>
    public bool IsClippedAway => _clips[_clipDepth].Width <= 0 || _clips[_clipDepth].Height <= 0;

    public void Dispose()
    {
        Text?.Dispose();
        Textures.Dispose();
        Batch.Dispose();
    }
}

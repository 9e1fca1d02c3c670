using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The drawing surface the scene renderer paints on: meshes and text placed in canvas units, mapped to the
/// window (scaled to fit, letterboxed, the background filling the whole window), clipped to rectangles.
/// </summary>
internal sealed class GpuCanvas : IDisposable
{
    private readonly GraphicsDevice _device;

    public GpuCanvas(GraphicsDevice device, FontSystem? fonts)
    {
        _device = device;
        Batch = new QuadBatch(device);
        Glyphs = new GlyphPage(device, fonts);
        Textures = new SpriteTextures(device, Glyphs);
        Text = Glyphs.Fonts is null ? null : new TextPainter(device, Batch, Glyphs.Fonts);
    }

    public QuadBatch Batch { get; }

    public GraphicsDevice Device => _device;

    public SpriteTextures Textures { get; }

    /// <summary>The glyph texture, which also carries the white texels plain-colour quads use.</summary>
    public GlyphPage Glyphs { get; }

    /// <summary>Null when the font could not be loaded; text is then skipped.</summary>
    public TextPainter? Text { get; }

    /// <summary>Window pixels per design unit this frame.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Canvas units to window pixels with y down, the orientation of the GPU's viewport.</summary>
    public Matrix DesignToViewport { get; private set; } = Matrix.Identity;

    /// <summary>Time the graphics API took to clear this frame.</summary>
    public TimeSpan ClearTime { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Sets the frame's window size and canvas placement, without drawing anything yet.</summary>
    /// <param name="offset">Window pixels from the window's bottom-left corner to the canvas's.</param>
    public void Place(int width, int height, float scale, Vector2 offset)
    {
        (Width, Height, Scale) = (width, height, scale);
        DesignToViewport = WindowCover.DesignToViewport(height, scale, offset);
    }

    /// <summary>Clears the window: from here on the frame is being drawn.</summary>
    public void BeginFrame(int width, int height, float scale, Vector2 offset, Color background)
    {
        Place(width, height, scale, offset);
        Batch.Begin(width, height);
        var start = Stopwatch.GetTimestamp();
        _device.Viewport = new Viewport(0, 0, width, height);
        _device.Clear(background);
        ClearTime = Stopwatch.GetElapsedTime(start);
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

    /// <summary>Puts the glyphs of a run on the glyph page without drawing them.</summary>
    public void PrepareText(string text, int pixelSize)
    {
        if (Text is null || text.Length == 0) return;
        Text.Prepare(text, pixelSize);
    }

    /// <summary>Limits what follows to a canvas rectangle (the masks above, already intersected).</summary>
    public void ClipTo(LayoutRect canvasRect)
    {
        var a = Vector2.Transform(canvasRect.Min, DesignToViewport);
        var b = Vector2.Transform(canvasRect.Max, DesignToViewport);
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var top = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        Batch.SetClip(Rectangle.Intersect(Whole, new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top))));
    }

    public void ClipToWindow() => Batch.SetClip(Whole);

    private Rectangle Whole => new(0, 0, Width, Height);

    public void Dispose()
    {
        Textures.Dispose();
        Glyphs.Dispose();
        Batch.Dispose();
    }
}

using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// Draws runs of text with FontStashSharp's dynamic glyph atlas, so any character the player types can be
/// shown. Glyphs are rasterised at the size they cover on screen, and each glyph quad is carried through
/// the label's full transform (rotation, scale) into the batch.
/// </summary>
internal sealed class TextPainter : IFontStashRenderer2
{
    private const int MaxPixelSize = 256;

    private readonly FontSystem _fonts;
    private readonly QuadBatch _batch;
    private readonly DynamicSpriteFont?[] _bySize = new DynamicSpriteFont?[MaxPixelSize + 1];
    private readonly Discarding _discarding;
    private Matrix _toViewport;

    public TextPainter(GraphicsDevice device, QuadBatch batch, FontSystem fonts)
    {
        GraphicsDevice = device;
        _batch = batch;
        _fonts = fonts;
        _discarding = new Discarding(device);
    }

    public GraphicsDevice GraphicsDevice { get; }

    private DynamicSpriteFont Font(int pixelSize)
    {
        var size = Math.Clamp(pixelSize, 1, MaxPixelSize);
        return _bySize[size] ??= _fonts.GetFont(size);
    }

    /// <summary>
    /// Draws a run whose top-left lies at the origin of <paramref name="runToViewport"/>; run space is glyph
    /// pixels at <paramref name="pixelSize"/>, x right, y down.
    /// </summary>
    public void Draw(string text, int pixelSize, Color premultiplied, in Matrix runToViewport)
    {
        _toViewport = runToViewport;
        Font(pixelSize).DrawText(this, text, Vector2.Zero, premultiplied);
    }

    /// <summary>Rasterises the run's glyphs that are not on the page yet, drawing nothing.</summary>
    public void Prepare(string text, int pixelSize) => Font(pixelSize).DrawText(_discarding, text, Vector2.Zero, Color.White);

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var first = _batch.Reserve(texture, 4, 6);
        Emit(topLeft);
        Emit(topRight);
        Emit(bottomLeft);
        Emit(bottomRight);
        _batch.Quad(first);
    }

    private void Emit(in VertexPositionColorTexture vertex)
    {
        var position = Vector3.Transform(vertex.Position, _toViewport);
        _batch.Vertex(new VertexPositionColorTexture(position, vertex.Color, vertex.TextureCoordinate));
    }

    // Takes the quads of a run whose glyphs are only being put on the page.
    private sealed class Discarding(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }
}

using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>Paints one bust, back to front, on a transparent 512 px square (scaled down when saved).</summary>
public sealed class PortraitPainter(Lettering lettering)
{
    public SKBitmap Paint(RoleLook look)
    {
        var bitmap = PngFile.NewCanvas(Figure.Size, Figure.Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var brush = new Brush(canvas);
        var figure = new Figure(look);
        var hair = new HairPainter(brush, figure);
        var face = new FacePainter(brush, figure);
        var props = new PropPainter(brush, figure, lettering);
        hair.PaintBack();
        face.PaintNeck();
        new OutfitPainter(brush, figure).Paint();
        face.PaintHead();
        hair.PaintFront();
        hair.PaintTemples();
        new HeadwearPainter(brush, figure).Paint();
        props.Paint(look.Prop);
        props.Paint(look.Extra);
        return bitmap;
    }

    /// <summary>
    /// The same bust in two layers on the same square, for figures that move: the body (with the hair
    /// that falls behind it and the held props) and the head with its hair and hat, which can nod and turn.
    /// </summary>
    public (SKBitmap Body, SKBitmap Head) PaintLayers(RoleLook look)
    {
        var figure = new Figure(look);
        var body = PngFile.NewCanvas(Figure.Size, Figure.Size);
        using (var canvas = new SKCanvas(body))
        {
            canvas.Clear(SKColors.Transparent);
            var brush = new Brush(canvas);
            new HairPainter(brush, figure).PaintBack();
            new FacePainter(brush, figure).PaintNeck();
            new OutfitPainter(brush, figure).Paint();
            var props = new PropPainter(brush, figure, lettering);
            props.Paint(look.Prop);
            props.Paint(look.Extra);
        }
        var head = PngFile.NewCanvas(Figure.Size, Figure.Size);
        using (var canvas = new SKCanvas(head))
        {
            canvas.Clear(SKColors.Transparent);
            var brush = new Brush(canvas);
            var hair = new HairPainter(brush, figure);
            new FacePainter(brush, figure).PaintHead();
            hair.PaintFront();
            hair.PaintTemples();
            new HeadwearPainter(brush, figure).Paint();
        }
        return (body, head);
    }
}

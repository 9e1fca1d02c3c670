using System.Text.Json.Nodes;
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Creates a canvas per picture, hands it to a painter and writes the PNG and its nine-slice sidecar.</summary>
public sealed class UiSink(ForgeContext context, Lettering lettering)
{
    public const string Folder = "Sprites/UI/";

    private const int LargePicture = 160_000;

    public Lettering Lettering { get; } = lettering;

    public void Draw(string name, int width, int height, Action<Ornament, Rng, SKRect> paint, int[]? border = null) =>
        DrawAt(Folder + name, width, height, paint, border);

    public void DrawAt(string path, int width, int height, Action<Ornament, Rng, SKRect> paint, int[]? border = null)
    {
        using var bitmap = PngFile.NewCanvas(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(new Ornament(canvas, Lettering), ForgeContext.RngFor("ui/" + path), new SKRect(0, 0, width, height));
        }
        // Large pictures in 256 colours: the panels, banners, card frame and logo are flat washes and ink,
        // a third of the bytes with nothing to see lost; small marks stay exact.
        if (width * height >= LargePicture)
        {
            PngFile.WritePacked(context.Resource(path + ".png"), bitmap);
        }
        else
        {
            PngFile.Write(context.Resource(path + ".png"), bitmap);
        }
        if (border != null)
        {
            // left, bottom, right, top
            JsonOut.Write(context.Resource(path + ".sprite.json"), new JsonObject { ["border"] = new JsonArray(border.Select(b => (JsonNode)b).ToArray()) });
        }
    }

    /// <summary>
    /// An opaque full-screen picture as JPEG: painted paper and washes compress to a fifth of the PNG with
    /// nothing to see lost (the Forge prints the PSNR against the painted pixels).
    /// </summary>
    public void DrawOpaque(string name, int width, int height, Action<Ornament, Rng, SKRect> paint)
    {
        var path = Folder + name;
        using var bitmap = PngFile.NewCanvas(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            paint(new Ornament(canvas, Lettering), ForgeContext.RngFor("ui/" + path), new SKRect(0, 0, width, height));
        }
        var psnr = JpegFile.Write(context.Resource(path + ".jpg"), bitmap);
        Console.WriteLine($"{name}.jpg: {psnr:0.0} dB PSNR");
        var stale = context.Resource(path + ".png");
        if (File.Exists(stale))
        {
            File.Delete(stale);
        }
    }

    /// <summary>A grid of equal cells in one sheet, with the atlas file naming each cell.</summary>
    public void Atlas(string path, int cell, int columns, IReadOnlyList<string> names, Action<Ornament, Rng, SKRect, string> paint)
    {
        var rows = (names.Count + columns - 1) / columns;
        using var bitmap = PngFile.NewCanvas(columns * cell, rows * cell);
        var sprites = new JsonArray();
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < names.Count; i++)
            {
                var x = i % columns * cell;
                var y = i / columns * cell;
                canvas.Save();
                canvas.ClipRect(new SKRect(x, y, x + cell, y + cell));
                paint(new Ornament(canvas, Lettering), ForgeContext.RngFor("atlas/" + path + "/" + names[i]), new SKRect(x, y, x + cell, y + cell), names[i]);
                canvas.Restore();
                sprites.Add(new JsonObject { ["name"] = names[i], ["x"] = x, ["y"] = y, ["w"] = cell, ["h"] = cell });
            }
        }
        PngFile.Write(context.Resource(path + ".png"), bitmap);
        JsonOut.Write(context.Resource(path + ".atlas.json"), new JsonObject { ["sprites"] = sprites });
    }
}

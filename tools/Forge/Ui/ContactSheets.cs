/*
 * Lays out generated pictures in labelled grids so they can be checked by eye. Write makes one
 * sheet each for portraits, interface art and effects; Pngs lists the files and Sheet scales them
 * into cells. It only reads what is already on disk, so the forges must have run before.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Review sheets of the generated pictures on a checkerboard, so transparency shows.</summary>
public sealed class ContactSheets(ForgeContext context)
{
    private const int Cell = 240;
    private const int Label = 28;

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Sheet(Path.Combine(folder, "portraits.png"), Pngs("Texture/UI/Role"), 8);
        Sheet(Path.Combine(folder, "ui.png"), Pngs("Sprites").Concat(Pngs("Texture/UI/Sprite")).ToList(), 8);
        Sheet(Path.Combine(folder, "effects.png"), Pngs("Effects"), 8);
    }

    private List<string> Pngs(string relative)
    {
        var dir = Path.Combine(context.ResourceRoot, relative);
        // A missing folder counts as empty, and the ordinal sort keeps the sheet's order the same
        // on every machine.
        return Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];
    }

    private void Sheet(string path, List<string> files, int columns)
    {
        // With nothing to show no file is written, so a sheet from an earlier run stays as it is.
        if (files.Count == 0)
        {
            return;
        }
        // Rounds up: 17 files in 8 columns give (17 + 7) / 8 = 3 rows.
        var rows = (files.Count + columns - 1) / columns;
        using var sheet = PngFile.NewCanvas(columns * Cell, rows * (Cell + Label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Ink.Paper);
        using var lettering = new Lettering(context.FontPath);
        for (var i = 0; i < files.Count; i++)
        {
            var x = i % columns * Cell;
            var y = i / columns * (Cell + Label);
            Checker(canvas, x + 4, y + 4, Cell - 8);
            using var image = SKBitmap.Decode(files[i]);
            // The smaller ratio makes the whole picture fit in 232 pixels without distortion.
            // Small ones are enlarged: a 56 pixel checkbox is drawn about 4.1 times its size.
            var scale = Math.Min((Cell - 8f) / image.Width, (Cell - 8f) / image.Height);
            var w = image.Width * scale;
            var h = image.Height * scale;
            var dest = new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2);
            using var img = SKImage.FromBitmap(image);
            canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var name = Path.GetRelativePath(context.ResourceRoot, files[i]);
            // Keeps the tail, where the file name is: an ellipsis and the last 33 characters make
            // 34 again.
            name = name.Length > 34 ? "…" + name[^33..] : name;
            lettering.Centered(canvas, name + $" {image.Width}×{image.Height}", x + Cell / 2f, y + Cell + Label / 2f, 13, Ink.Line);
        }
        PngFile.Write(path, sheet);
        Console.WriteLine("sheet " + path);
    }

    private static void Checker(SKCanvas canvas, float x, float y, float size)
    {
        using var light = new SKPaint { Color = new SKColor(0xEE, 0xEE, 0xEE) };
        using var dark = new SKPaint { Color = new SKColor(0xCC, 0xCC, 0xCC) };
        const int square = 16;
        // Size is a float, so 232 / 16 is 14.5 and the loop draws 15 whole squares each way.
        for (var j = 0; j < size / square; j++)
        {
            for (var i = 0; i < size / square; i++)
            {
                canvas.DrawRect(x + i * square, y + j * square, square, square, (i + j) % 2 == 0 ? light : dark);
            }
        }
    }
}

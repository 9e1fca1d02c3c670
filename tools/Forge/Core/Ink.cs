/*
 * Holds the shared colours and derives further ones by blending. Brush outlines with Line and
 * Lettering falls back to it for text outlines, so changing it alters both.
 */
using SkiaSharp;

namespace Shitu.Forge.Core;

/// <summary>The game's palette: warm paper, vermilion, gold and ink.</summary>
public static class Ink
{
    public static readonly SKColor Line = new(0x2A, 0x1E, 0x17);
    public static readonly SKColor Soft = new(0x5A, 0x46, 0x36);
    public static readonly SKColor Paper = new(0xF3, 0xE6, 0xC8);
    public static readonly SKColor PaperLight = new(0xFA, 0xF3, 0xE0);
    public static readonly SKColor PaperDark = new(0xE0, 0xC9, 0x9A);
    public static readonly SKColor Vermilion = new(0xC8, 0x37, 0x2D);
    public static readonly SKColor VermilionDark = new(0x8E, 0x21, 0x19);
    public static readonly SKColor Gold = new(0xD4, 0xA2, 0x3A);
    public static readonly SKColor GoldLight = new(0xF0, 0xD0, 0x7A);
    public static readonly SKColor GoldDark = new(0x9A, 0x6E, 0x1E);
    public static readonly SKColor Jade = new(0x3F, 0x7F, 0x6A);
    public static readonly SKColor Indigo = new(0x2F, 0x4A, 0x6B);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>
    /// Blends each channel linearly, alpha included: t = 0 gives a and 1 gives b. Keep t within
    /// that range, or a channel may leave the byte range. Red 243 and 42 at 0.5 give 142.5, which
    /// rounds to the even 142.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, double t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The dark target borrows the colour's own alpha, so only the hue and brightness move.
    /// </summary>
    public static SKColor Darker(SKColor c, double amount = 0.25) => Mix(c, new SKColor(0x20, 0x10, 0x08, c.Alpha), amount);

    public static SKColor Lighter(SKColor c, double amount = 0.25) => Mix(c, new SKColor(0xFF, 0xFA, 0xF0, c.Alpha), amount);

    public static SKColor Hex(string rgb) => SKColor.Parse(rgb);
}

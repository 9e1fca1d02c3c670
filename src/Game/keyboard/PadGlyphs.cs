using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Keyboard;

/// <summary>
/// The pad's buttons as small pictures drawn here, since the game's font has no circled letters: round face
/// buttons in their usual colours with the letter on them, the d-pad as a paper cross with the arms in use
/// marked, Start as a pill with three bars, the shoulder buttons as pills with their names. They sit on
/// the hints' dark strip, so they are drawn light.
/// </summary>
public static class PadGlyphs
{
    public const int Size = 64;

    public static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    public static readonly Color Paper = new(0xFF, 0xF4, 0xE0);
    public static readonly Color Mark = new(0xE8, 0x5A, 0x3C);
    public static readonly Color AGreen = new(0x4E, 0x9E, 0x3E);
    public static readonly Color BRed = new(0xC8, 0x3C, 0x28);

    private static Sprite? disc;
    private static Sprite? pill;
    private static Sprite? menu;
    private static readonly Dictionary<string, Sprite> crosses = [];

    /// <summary>A round button, white, to be tinted.</summary>
    public static Sprite Disc => disc ??= Paint("PadDisc", Size, Size, (x, y) => (Color.White, Cover(Round(x, y, Size, Size, Size / 2f))));

    /// <summary>A pill, white, to be tinted; nine-sliced so it stretches with round ends.</summary>
    public static Sprite Pill => pill ??= Paint("PadPill", Size, Size / 2, (x, y) => (Color.White, Cover(Round(x, y, Size, Size / 2, Size / 4f))), Size / 4f);

    /// <summary>Start: a paper pill with three ink bars.</summary>
    public static Sprite Menu => menu ??= Paint("PadMenu", Size, Size * 3 / 4, (x, y) =>
    {
        var alpha = Cover(Round(x, y, Size, Size * 3 / 4, Size * 3 / 8f));
        var bar = x is >= 20 and < 44 && (y - 13) is var row && row >= 0 && row < 24 && row % 9 < 4;
        return (bar ? Ink : Paper, alpha);
    });

    /// <summary>The d-pad as a cross; the arms named ("lr" left and right, "ud" up and down) are marked.</summary>
    public static Sprite Cross(string marked) => crosses.TryGetValue(marked, out var known) ? known : crosses[marked] = Paint("PadCross" + marked, Size, Size, (x, y) =>
    {
        const int Arm = 22;
        var (lo, hi) = ((Size - Arm) / 2, (Size + Arm) / 2);
        var across = y >= lo && y < hi && x is >= 2 and < Size - 2;
        var down = x >= lo && x < hi && y is >= 2 and < Size - 2;
        if (!across && !down) return default;
        var leftRight = across && (x < lo || x >= hi);
        var upDown = down && (y < lo || y >= hi);
        var lit = (marked.Contains('l') && leftRight) || (marked.Contains('u') && upDown);
        // A dimple in the middle, as a d-pad has, so the arms read as one cross.
        var middle = new Vector2(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f).Length() < 6;
        return (lit ? Mark : middle ? Ink : Paper, 1f);
    });

    private static Sprite Paint(string name, int width, int height, Func<int, int, (Color Color, float Alpha)> at, float border = 0)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (color, alpha) = at(x, y);
                var i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (color.R, color.G, color.B, (byte)Math.Clamp(alpha * 255, 0, 255));
            }
        }
        return new Sprite(name, width, height, pixels) { Border = new Vector4(border) };
    }

    // Distance outside a rounded rectangle of the given corner radius, at a pixel's centre; negative inside.
    private static float Round(int x, int y, int width, int height, float radius)
    {
        var px = Math.Abs(x + 0.5f - width / 2f) - (width / 2f - radius);
        var py = Math.Abs(y + 0.5f - height / 2f) - (height / 2f - radius);
        var outside = new Vector2(Math.Max(px, 0), Math.Max(py, 0)).Length();
        return outside + Math.Min(Math.Max(px, py), 0) - radius + 1;
    }

    // A pixel's share of the shape, with a one-pixel soft edge.
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0, 1);
}

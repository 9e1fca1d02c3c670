namespace Shitu.E2E;

/// <summary>A rectangle of screenshot pixels, from the top-left corner.</summary>
internal readonly record struct Region(int X, int Y, int Width, int Height)
{
    public IEnumerable<(int X, int Y)> Points()
    {
        for (var y = Y; y < Y + Height; y++)
            for (var x = X; x < X + Width; x++)
                yield return (x, y);
    }
}

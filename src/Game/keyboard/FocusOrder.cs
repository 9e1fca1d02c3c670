using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Keyboard;

/// <summary>
/// The order Tab walks through the controls of a screen: reading order, rows from the top, left to right in
/// a row. Controls whose middles lie within half a height of each other share a row.
/// </summary>
public static class FocusOrder
{
    /// <summary>Indices of <paramref name="boxes"/> in reading order; boxes are in screen units with y up.</summary>
    public static List<int> ReadingOrder(IReadOnlyList<LayoutRect> boxes)
    {
        var byTop = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Center.Y).ThenBy(i => boxes[i].X).ToList();
        var order = new List<int>();
        var row = new List<int>();
        foreach (var i in byTop)
        {
            if (row.Count > 0 && !SameRow(boxes[row[0]], boxes[i]))
            {
                order.AddRange(row.OrderBy(j => boxes[j].X));
                row.Clear();
            }
            row.Add(i);
        }
        order.AddRange(row.OrderBy(j => boxes[j].X));
        return order;
    }

    /// <summary>The next position in a walk of <paramref name="count"/> places, wrapping; -1 starts at an end.</summary>
    public static int Step(int count, int current, bool backwards)
    {
        if (count == 0)
            return -1;
        if (current < 0 || current >= count)
            return backwards ? count - 1 : 0;
        return ((backwards ? current - 1 : current + 1) + count) % count;
    }

    /// <summary>
    /// Where a d-pad press goes from box <paramref name="from"/> (y up): the nearest box that way in the same
    /// row or column, else the nearest within a wide cone that way; -1 when nothing lies that way.
    /// </summary>
    public static int Toward(IReadOnlyList<LayoutRect> boxes, int from, Vector2 direction)
    {
        var source = boxes[from];
        var (best, bestScore, bestInLine) = (-1, float.MaxValue, false);
        for (var i = 0; i < boxes.Count; i++)
        {
            if (i == from)
                continue;
            var box = boxes[i];
            var offset = box.Center - source.Center;
            var along = Vector2.Dot(offset, direction);
            if (along < 1)
                continue;
            var across = Math.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var inLine = direction.X != 0 ? Overlap(source.Y, source.Height, box.Y, box.Height) : Overlap(source.X, source.Width, box.X, box.Width);
            if (!inLine && across > 3 * along)
                continue;
            var score = along + 2 * across;
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
                (best, bestScore, bestInLine) = (i, score, inLine);
        }
        return best;
    }

    private static bool Overlap(float a, float aLength, float b, float bLength) => a < b + bLength && b < a + aLength;

    private static bool SameRow(LayoutRect a, LayoutRect b) =>
        Math.Abs(a.Center.Y - b.Center.Y) <= Math.Min(a.Height, b.Height) / 2f;
}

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

    private static bool SameRow(LayoutRect a, LayoutRect b) =>
        Math.Abs(a.Center.Y - b.Center.Y) <= Math.Min(a.Height, b.Height) / 2f;
}

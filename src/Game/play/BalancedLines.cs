using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// Narrows a wrapped label to the least width that still holds its text in as many lines as its present
/// width does, so the lines come out about even and a question does not end on a stray character or two.
/// </summary>
public static class BalancedLines
{
    // Within a few units of the least width; each step lays the text out once.
    private const int Steps = 7;

    public static void Fit(TextLabel label, string text)
    {
        if (label.Layout is not { } box || text.Length == 0 || !label.Wrap) return;
        var full = box.Width;
        var shown = label.Text;
        label.Text = text;
        if (label.PreferredWidth > full)
        {
            var height = label.PreferredHeight;
            float narrow = full / 2, wide = full;
            for (var step = 0; step < Steps; step++)
            {
                var middle = (narrow + wide) / 2;
                box.SizeDelta = new Vector2(middle, box.SizeDelta.Y);
                if (label.PreferredHeight <= height) wide = middle;
                else narrow = middle;
            }
            box.SizeDelta = new Vector2(MathF.Ceiling(wide), box.SizeDelta.Y);
        }
        label.Text = shown;
    }
}

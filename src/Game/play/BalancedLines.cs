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

    // A paragraph's last line shorter than this share of the width reads as an orphan ("戏。").
    private const float ShortestLastLine = 0.3f;
    private const int ParagraphSteps = 24;

    /// <summary>
    /// For a text of paragraphs (the letter): the widest width, down to four fifths of the present one, at
    /// which no paragraph ends on a stray character or two and no line is added.
    /// </summary>
    public static void FitParagraphs(TextLabel label)
    {
        if (label.Layout is not { } box || !label.Wrap) return;
        var text = label.Text;
        var paragraphs = text.Split('\n');
        var full = box.SizeDelta.X;
        var (fullLines, _) = Measure(label, paragraphs, full);
        for (var step = 0; step <= ParagraphSteps; step++)
        {
            var width = full * (1 - 0.2f * step / ParagraphSteps);
            var (lines, balanced) = Measure(label, paragraphs, width);
            if (lines > fullLines || !balanced) continue;
            box.SizeDelta = new Vector2(MathF.Ceiling(width), box.SizeDelta.Y);
            label.Text = text;
            return;
        }
        box.SizeDelta = new Vector2(full, box.SizeDelta.Y);
        label.Text = text;
    }

    private static (int Lines, bool Balanced) Measure(TextLabel label, string[] paragraphs, float width)
    {
        var box = label.Layout!;
        box.SizeDelta = new Vector2(width, box.SizeDelta.Y);
        var (lines, balanced) = (0, true);
        foreach (var paragraph in paragraphs)
        {
            label.Text = paragraph;
            var laid = label.TextLayout.Lines;
            lines += Math.Max(1, laid.Count);
            if (laid.Count > 1 && laid[^1].Width < width * ShortestLastLine) balanced = false;
        }
        return (lines, balanced);
    }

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

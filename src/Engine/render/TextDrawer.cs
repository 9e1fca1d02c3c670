using System.Runtime.CompilerServices;

namespace Shitu.Engine;

/// <summary>
/// Draws a label's laid-out runs. Glyphs are rasterised at the pixel size the label covers on screen
/// (canvas scale × the node's own scale), so text stays crisp at any window size; the run's transform
/// then carries them through rotation and scale. Bold is a second pass nudged sideways, italic a slant.
/// A label is prepared before the frame's drawing begins: its size is picked and the glyphs it lacks are
/// put on the page then, whenever its text or size has changed since it was last prepared.
/// </summary>
internal sealed class TextDrawer(GpuCanvas canvas)
{
    private const float ItalicSlant = 0.2f;

    private readonly RasterSizes _sizes = new();
    private readonly ConditionalWeakTable<TextLabel, Prepared> _prepared = [];
    private int _frame;

    public bool HasDrawn(TextLabel label) => _sizes.Knows(label);

    /// <summary>A new frame's preparation begins: sizes picked before it are stale.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Picks the label's size for this frame and rasterises the glyphs it lacks, drawing nothing.</summary>
    public void Prepare(TextLabel label)
    {
        var layout = label.TextLayout;
        if (layout.Runs.Count == 0 || layout.Font is null || NodeScale(label) is not { } nodeScale) return;
        var pixelSize = _sizes.For(label, layout.FontSize * canvas.Scale * nodeScale);
        var prepared = _prepared.GetOrCreateValue(label);
        (prepared.Frame, prepared.PixelSize) = (_frame, pixelSize);
        if (prepared.Version == layout.Version && prepared.RasterisedAt == pixelSize) return;
        (prepared.Version, prepared.RasterisedAt) = (layout.Version, pixelSize);
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++) canvas.PrepareText(runs[i].Text, pixelSize);
    }

    public void Draw(TextLabel label, in DrawItem item)
    {
        var layout = label.TextLayout;
        var runs = layout.Runs;
        if (runs.Count == 0 || layout.Font is not { } font || NodeScale(label) is not { } nodeScale) return;
        var world = label.Node.WorldMatrix;
        var pixelSize = _prepared.TryGetValue(label, out var prepared) && prepared.Frame == _frame
            ? prepared.PixelSize
            : _sizes.For(label, layout.FontSize * canvas.Scale * nodeScale);
        var unitsPerPixel = layout.FontSize / (float)pixelSize;
        // Run space has its origin on the top of the line, as the glyph atlas lays glyphs out.
        var toBaseline = Matrix.CreateTranslation(0, -font.Ascent(pixelSize), 0);
        var flip = Matrix.CreateScale(unitsPerPixel, -unitsPerPixel, 1);
        var labelColor = label.DrawColor(item.Alpha);
        var outline = item.Outline;
        var shadow = outline is null ? default : Premultiplied.From(Widget.Multiply(outline.EffectColor, labelColor.A / 255f));
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var glyphs = run.Italic ? toBaseline * Slant : toBaseline;
            var runToLabel = glyphs * flip * Matrix.CreateTranslation(run.Position.X, run.Position.Y, 0);
            if (outline is not null)
            {
                var d = outline.EffectDistance;
                for (var corner = 0; corner < 4; corner++)
                {
                    var offset = new Vector3(corner % 2 == 0 ? d.X : -d.X, corner < 2 ? d.Y : -d.Y, 0);
                    DrawRun(run, pixelSize, shadow, runToLabel * Matrix.CreateTranslation(offset) * world);
                }
            }
            DrawRun(run, pixelSize, Premultiplied.From(run.Resolve(labelColor)), runToLabel * world);
        }
    }

    private static float? NodeScale(TextLabel label)
    {
        var world = label.Node.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21));
        return scale > 0 ? scale : null;
    }

    private sealed class Prepared
    {
        public int Frame;
        public int PixelSize;
        public int Version = -1;
        public int RasterisedAt;
    }

    private static readonly Matrix Slant = new(1, 0, 0, 0, -ItalicSlant, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    private void DrawRun(in GlyphRun run, int pixelSize, Color color, in Matrix runToDesign)
    {
        canvas.DrawText(run.Text, pixelSize, color, runToDesign);
        if (!run.Bold) return;
        var nudge = Math.Max(1f, pixelSize / 24f);
        canvas.DrawText(run.Text, pixelSize, color, Matrix.CreateTranslation(nudge, 0, 0) * runToDesign);
    }
}

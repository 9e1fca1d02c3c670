/*
 * Builds the widget tree that DesktopFrameBenchmark and HeadlessFrameBenchmark measure. Build
 * hangs one panel under a canvas and fills it with a grid of cells, choosing each cell's kind by
 * its index modulo 5. Turn starts the portraits' rotation tweens on the host, and NineSliceFrame
 * paints the sprite for the sliced cells in memory. The host must exist before Build is called,
 * since the tweens are added to it.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>
/// A busy 300-widget screen: portraits, nine-slice panels, radial and bar fills, Chinese labels with colour
/// tags, under a fading group and a mask, with 60 tweens running. Both frame benchmarks draw it.
/// </summary>
internal static class BenchScene
{
    /// <summary>
    /// Counts the panel as well: Build adds 299 cells beneath it.
    /// </summary>
    public const int WidgetCount = 300;
    private const int Columns = 20;

    public static void Build(Host host)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Layout!.Stretch();
        var panel = canvas.Child("Panel");
        panel.AddComponent<FadeGroup>().Alpha = 0.9f;
        panel.AddComponent<Mask>();
        panel.AddComponent<ImageView>().Color = new Color(0xF1, 0xE6, 0xD0);

        // Both sprites are made once, before the loop, and shared by the cells that show them.
        var portrait = Resources.LoadSprite("Texture/UI/Role/farmer_old");
        var frame = NineSliceFrame();
        for (var i = 0; i < WidgetCount - 1; i++)
        {
            // The remainder gives the column and the whole-number quotient the row: cell 47 is in
            // column 7, row 2, at (704, 192). Steps of 92 by 66 leave gaps of 8 and 6 between
            // cells of 84 by 60.
            var cell = panel.Child("Cell" + i, Anchor.BottomLeft, new Vector2(60 + i % Columns * 92, 60 + i / Columns * 66), new Vector2(84, 60), Anchor.Centre);
            switch (i % 5)
            {
                case 0:
                    cell.AddComponent<ImageView>().Sprite = portrait;
                    Turn(host, cell.Node, i);
                    break;
                case 1:
                    var sliced = cell.AddComponent<ImageView>();
                    (sliced.Sprite, sliced.Kind) = (frame, ImageKind.Sliced);
                    break;
                case 2:
                    var radial = cell.AddComponent<ImageView>();
                    (radial.Kind, radial.FillMethod, radial.FillAmount, radial.Color) = (ImageKind.Filled, FillMethod.Radial360, 0, Color.IndianRed);
                    host.Tweens.To(() => radial.FillAmount, f => radial.FillAmount = f, 1f, 1 + i % 7 * 0.1f).SetLoops(-1);
                    break;
                case 3:
                    var label = cell.AddComponent<TextLabel>();
                    (label.Text, label.FontSize) = ($"第{i}张 <color=#C83C28>金钱</color>+5", 18);
                    cell.AddComponent<Outline>();
                    break;
                default:
                    // Dividing by 9f keeps the fraction: cell 4 is filled to 4/9, cell 9 to 0, and
                    // no bar goes above 8/9.
                    var bar = cell.AddComponent<ImageView>();
                    (bar.Kind, bar.FillMethod, bar.FillAmount, bar.Color) = (ImageKind.Filled, FillMethod.Horizontal, i % 9 / 9f, Color.Goldenrod);
                    break;
            }
        }
    }

    private static void Turn(Host host, Node node, int i) =>
        host.Tweens.To(() => node.LocalRotation, r => node.LocalRotation = r, 15f, 0.8f + i % 5 * 0.1f)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

    private static Sprite NineSliceFrame()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var p = 0; p < size * size; p++)
        {
            var (x, y) = (p % size, p / size);
            // The 6-pixel rim must match the sprite's Border below, or the slices would cut
            // through the brown edge. In row 6, x = 5 is still rim and x = 6 is the first light
            // pixel.
            var edge = x < 6 || y < 6 || x >= size - 6 || y >= size - 6;
            (pixels[p * 4], pixels[p * 4 + 1], pixels[p * 4 + 2], pixels[p * 4 + 3]) = edge ? ((byte)120, (byte)60, (byte)30, (byte)255) : ((byte)250, (byte)240, (byte)220, (byte)255);
        }
        return new Sprite("frame", size, size, pixels) { Border = new Vector4(6, 6, 6, 6) };
    }
}

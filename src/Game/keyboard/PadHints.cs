/*
 * Keeps a strip of button hints in step with what the pad would do right now. Each frame Update
 * takes a snapshot through Now and compares it with the last one; a difference destroys the strip
 * and, with a pad active, Hints picks the button and meaning pairs and Strip lays them out from
 * left to right. Now and Hints test the same conditions separately, so a condition added to Hints
 * must also enter the snapshot, or the strip goes stale. Build must supply the focus before
 * anything can show.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Keyboard;

/// <summary>
/// A strip in the bottom right corner naming what the pad's buttons do on the screen in front of the player.
/// It shows only while a pad is in use and goes as soon as the keys or the mouse are taken up again, so
/// mouse and keyboard play look as they always have.
/// </summary>
public sealed class PadHints : Behaviour
{
    private const float Height = 60;
    private const float Glyph = 40;
    private const float Margin = 24;
    private const float Padding = 22;
    private const float GlyphGap = 10;
    private const float ItemGap = 30;
    private const int TextSize = 26;
    private static readonly Color Backing = new(0x1A, 0x12, 0x0C, 0xC8);

    private KeyboardFocus? focus;
    private SceneObject? strip;
    private string shown = "";
    /// <summary>
    /// Starts as the default value, which is also what Now returns without a pad, so nothing is
    /// built until a pad becomes active.
    /// </summary>
    private Situation last;

    // What the hints depend on; the strip is built again only when it changes.
    private readonly record struct Situation(bool Pad, bool Card, bool Leaning, bool Field, bool Keyboard, bool KeyboardAvailable, bool Back, bool Scroll);

    /// <summary>What the strip says now, one "button:meaning" pair per hint; empty while hidden.</summary>
    public string Shown => shown;

    public static PadHints Build(SceneObject root, KeyboardFocus focus)
    {
        // Hangs under the keyboard focus's own root, which its search for the top layer skips, so
        // the strip never counts as a screen.
        var hints = root.Child<PadHints>("PadHints");
        hints.focus = focus;
        hints.SceneObject.Layout!.Stretch();
        return hints;
    }

    protected override void Update()
    {
        var now = Now();
        if (now == last) return;
        last = now;
        if (strip is not null) EngineObject.Destroy(strip);
        strip = null;
        shown = "";
        if (!now.Pad) return;
        // The focus cannot be null here: Now sets Pad only after matching one.
        var hints = Hints(focus!);
        // A pair may itself hold a space, as "LB RB:翻动" does, so splitting this text on spaces
        // does not give back the pairs.
        shown = string.Join(" ", hints.Select(h => h.Button + ":" + h.Meaning));
        strip = Strip(hints);
    }

    private Situation Now()
    {
        if (focus is not { Pad.Active: true } f) return default;
        var card = f.Focused is null && f.Card is { TakesThePad: true };
        var field = !card && f.Focused is InputField;
        // Back and scroll count only here, since the other two cases name neither; GoesBack runs
        // each frame in this case, so it must have no side effects.
        var menu = !card && !field;
        return new Situation(true, card, card && f.Card!.Leaning, field, field && f.ScreenKeyboardOpen, Input.ScreenKeyboardAvailable,
            menu && f.GoesBack?.Invoke() == true, menu && f.CanScroll);
    }

    /// <summary>The buttons worth naming for what has the pad: the card, a text field, or the controls of a screen.</summary>
    public static List<(string Button, string Meaning)> Hints(KeyboardFocus focus)
    {
        if (focus.Focused is null && focus.Card is { TakesThePad: true } card)
        {
            List<(string, string)> play = [("lr", "倾斜"), ("A", "选定")];
            if (card.Leaning) play.Add(("B", "扶正"));
            play.Add(("Start", "设置"));
            return play;
        }
        if (focus.Focused is InputField)
        {
            // While the on-screen keyboard is up, B only closes it, whatever GoesBack would say.
            if (focus.ScreenKeyboardOpen) return [("B", "收起键盘")];
            // Without an on-screen keyboard, A on a field moves to the next control, hence the
            // other label.
            return [("lrud", "移动"), ("A", Input.ScreenKeyboardAvailable ? "打字" : "下一项")];
        }
        List<(string, string)> menu = [("lrud", "移动"), ("A", "确定")];
        // Where B leads nowhere it merely clears the focus, which gets no hint.
        if (focus.GoesBack?.Invoke() == true) menu.Add(("B", "返回"));
        if (focus.CanScroll) menu.Add(("LB RB", "翻动"));
        return menu;
    }

    private SceneObject Strip(List<(string Button, string Meaning)> hints)
    {
        // The width stays 0 until the labels are measured.
        var obj = SceneObject.Child("Strip", Anchor.BottomRight, new Vector2(-Margin, Margin), new Vector2(0, Height));
        // The images and labels here take no raycasts; otherwise the focus's cover test would hit
        // the strip and skip controls beneath it.
        var back = obj.AddComponent<ImageView>();
        (back.Sprite, back.Kind, back.Color, back.RaycastTarget) = (PadGlyphs.Pill, ImageKind.Sliced, Backing, false);
        var x = Padding;
        foreach (var (button, meaning) in hints)
        {
            foreach (var part in button.Split(' '))
            {
                x += GlyphFor(obj, part, x) + 4;
            }
            // Takes back the 4 added after the last glyph, leaving exactly GlyphGap: the first "A"
            // spans 22 to 62 and its label starts at 72.
            x += GlyphGap - 4;
            var label = obj.Child<TextLabel>("Hint" + meaning, Anchor.CentreLeft, new Vector2(x, 0), new Vector2(200, Height));
            (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (meaning, TextSize, PadGlyphs.Paper, TextAlign.MiddleLeft, false);
            // Read after the text and font size are set, as it replaces the provisional 200.
            var width = label.PreferredWidth;
            label.SceneObject.Layout!.SizeDelta = new Vector2(width, Height);
            x += width + ItemGap;
        }
        // Swaps the gap after the last hint for the right padding.
        obj.Layout!.SizeDelta = new Vector2(x - ItemGap + Padding, Height);
        return obj;
    }

    // One glyph placed at x; returns its width.
    private static float GlyphFor(SceneObject strip, string button, float x)
    {
        switch (button)
        {
            case "A" or "B":
            {
                var disc = Image(strip, "Pad" + button, x, new Vector2(Glyph, Glyph), PadGlyphs.Disc, button == "A" ? PadGlyphs.AGreen : PadGlyphs.BRed);
                Letter(disc, button, 26);
                return Glyph;
            }
            case "lr" or "lrud":
                Image(strip, "PadCross", x, new Vector2(Glyph, Glyph), PadGlyphs.Cross(button), Color.White);
                return Glyph;
            case "Start":
                // 48 by 36 keeps the 4:3 shape of the 64 by 48 picture.
                Image(strip, "PadStart", x, new Vector2(Glyph * 1.2f, Glyph * 0.9f), PadGlyphs.Menu, Color.White);
                return Glyph * 1.2f;
            default:
            {
                var pill = Image(strip, "Pad" + button, x, new Vector2(Glyph * 1.3f, Glyph * 0.8f), PadGlyphs.Pill, PadGlyphs.Paper);
                pill.Kind = ImageKind.Sliced;
                // The pill is tinted light, so Letter's white is replaced with ink.
                Letter(pill, button, 20).Color = PadGlyphs.Ink;
                return Glyph * 1.3f;
            }
        }
    }

    private static ImageView Image(SceneObject strip, string name, float x, Vector2 size, Sprite sprite, Color color)
    {
        var image = strip.Child<ImageView>(name, Anchor.CentreLeft, new Vector2(x, 0), size);
        (image.Sprite, image.Color, image.RaycastTarget) = (sprite, color, false);
        return image;
    }

    private static TextLabel Letter(ImageView glyph, string text, int size)
    {
        var letter = glyph.SceneObject.Child<TextLabel>("Letter");
        (letter.Text, letter.FontSize, letter.Color, letter.Alignment, letter.Bold, letter.RaycastTarget) = (text, size, Color.White, TextAlign.MiddleCenter, true, false);
        return letter;
    }
}

using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>
/// The desktop host run in this process, so a test can build scenes and ask for window modes as the game
/// does. MonoGame allows one game per process, so one host run serves every check here: first the
/// renderer draws known shapes at 1920×1080, where a design unit is one pixel and the canvas point
/// (x, y) is the screenshot pixel (x, 1079 - y); then pictures are shown one in place of another, and the
/// window switches modes.
/// </summary>
public class InProcessHostTests
{
    private static readonly Color Paper = new(0xF1, 0xE6, 0xD0);

    [Fact]
    public void RendererDrawsWhereItShouldAndWindowModesApplyOnTheFollowingFrames()
    {
        var path = Path.Combine(GameSession.ScreenshotFolder, "renderer.png");
        File.Delete(path);
        var modes = new List<(int Frame, int Width, int Height, bool FullScreen)>();
        var enterPressedOnFrames = new List<int>();
        var pointerPressedOnFrames = new List<int>();
        var pointerReleasedOnFrames = new List<int>();
        var pictures = new List<WeakReference>();
        var picturesKept = -1;
        RunHost(BuildShapes, (host, frame) =>
        {
            // A screen's picture, decoded afresh each time the screen opens, drawn and closed again.
            if (frame is > 40 and <= 50) pictures.Add(ShowAPictureInPlaceOfTheLast(frame));
            if (frame == 55) picturesKept = PicturesStillHeld(pictures);
            switch (frame)
            {
                case 3: host.RequestScreenshot(path); break;
                case 5: Screen.SetResolution(800, 600, false); break;
                case 10: Screen.SetResolution(1024, 768, true); break;
                case 20: Screen.SetResolution(640, 480, false); break;
                case 30: TapKey("Return"); break;
                case 40: Xdotool("mousemove", "--window", Window(), "100", "100", "click", "1"); break;
                case 60: AppControl.Quit(); break;
            }
            if (frame is 4 or 9 or 19 or 29) modes.Add((frame, Screen.Width, Screen.Height, Screen.FullScreen));
            if (Input.GetKeyDown(Keys.Enter)) enterPressedOnFrames.Add(frame);
            if (Input.PointerPressed) pointerPressedOnFrames.Add(frame);
            if (Input.PointerReleased) pointerReleasedOnFrames.Add(frame);
            if (frame == 59) Assert.False(Input.GetKey(Keys.Enter), "Enter still held after its release");
        });

        AssertShapes(Screenshot.Load(path));
        // Full screen covers the whole display, whatever size was asked for.
        var display = Tool.Run("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();
        Assert.Equal(
            [(4, 1920, 1080, false), (9, 800, 600, false), (19, display[0], display[1], true), (29, 640, 480, false)],
            modes);
        // A key tap or a click shorter than a frame still shows, on exactly one frame.
        Assert.Single(enterPressedOnFrames);
        Assert.Single(pointerPressedOnFrames);
        Assert.Equal(pointerPressedOnFrames, pointerReleasedOnFrames);
        // Only the picture still on screen is held; the renderer's copies of the closed ones went with them.
        Assert.Equal(1, picturesKept);
    }

    // In a method of its own, so no local of the frame callback holds a picture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowAPictureInPlaceOfTheLast(int frame)
    {
        if (Scene.Active!.Find("Picture") is { } last) EngineObject.Destroy(last);
        var picture = Box("Picture", null, 1500, 600, 300, 300);
        var pixels = new byte[600 * 600 * 4];
        Array.Fill(pixels, (byte)(frame * 20));
        picture.Sprite = new Sprite("picture", 600, 600, pixels);
        return new WeakReference(pixels);
    }

    private static int PicturesStillHeld(List<WeakReference> pictures)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return pictures.Count(p => p.IsAlive);
    }

    private static void TapKey(string key) => Xdotool("key", "--window", Window(), key);

    private static string Window() =>
        Tool.Run("xdotool", "search", "--pid", $"{Environment.ProcessId}", "--classname", "Shitu").Split('\n')[0].Trim();

    private static void Xdotool(params string[] args) => Tool.Run("xdotool", args);

    private static void BuildShapes()
    {
        Box("Plain", null, 100, 100, 100, 100).Color = Color.Red;

        var fade = Box("Fade", null, 300, 100, 100, 100);
        fade.Color = Color.Black;
        fade.SceneObject.AddComponent<FadeGroup>().Alpha = 0.5f;

        var mask = Box("Mask", null, 500, 100, 100, 100);
        mask.Color = Color.White;
        mask.SceneObject.AddComponent<Mask>();
        Box("Wide", mask.SceneObject, -50, 0, 300, 100).Color = Color.Blue;
        var inner = Box("Inner", mask.SceneObject, 50, 0, 100, 100);
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Box("Tall", inner.SceneObject, -20, 20, 40, 200).Color = Color.Lime;

        var pie = Box("Pie", null, 700, 100, 100, 100);
        (pie.Color, pie.Kind, pie.FillMethod, pie.FillAmount) = (Color.Purple, ImageKind.Filled, FillMethod.Radial360, 0.25f);

        var bar = Box("Bar", null, 0, 0, 200, 20);
        bar.Color = Color.Orange;
        bar.Layout!.Pivot = new Vector2(0.5f, 0.5f);
        bar.Layout.AnchoredPosition = new Vector2(1050, 110);
        bar.Node.LocalRotation = 90;

        var quad = Box("Sprite", null, 1300, 100, 100, 100);
        quad.Sprite = new Sprite("quad", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);

        foreach (var (name, x, color) in new[] { ("Outlined", 100f, Color.Red), ("Faded out", 300f, Color.Transparent) })
        {
            var outlined = Box(name, null, x, 250, 60, 60);
            outlined.Color = color;
            var outline = outlined.SceneObject.AddComponent<Outline>();
            (outline.EffectColor, outline.EffectDistance) = (Color.Black, new Vector2(8, -8));
        }

        var text = new SceneObject("Text").AddComponent<TextLabel>();
        Place(text.Layout!, 100, 400, 600, 120);
        (text.Text, text.FontSize, text.Color) = ("<color=#00A000>绿色</color>黑色\U0001F600", 100, Color.Black);
    }

    private static void AssertShapes(Screenshot shot)
    {
        Near(Color.Red, shot.At(150, 1079 - 150), "plain box");
        Near(Paper, shot.At(90, 1079 - 150), "outside the plain box");
        Near(new Color(Paper.R / 2, Paper.G / 2, Paper.B / 2), shot.At(350, 1079 - 150), "box faded to half");
        Near(Color.Blue, shot.At(510, 1079 - 150), "inside the mask");
        Near(Paper, shot.At(480, 1079 - 150), "masked away left of the mask");
        Near(Paper, shot.At(620, 1079 - 150), "masked away right of the mask");
        Near(Color.Lime, shot.At(560, 1079 - 195), "inside both masks");
        Near(Paper, shot.At(560, 1079 - 215), "above the outer mask");
        Near(Color.Blue, shot.At(580, 1079 - 195), "outside the inner mask, inside the outer");
        Near(Color.Purple, shot.At(725, 1079 - 125), "pie's first quarter: bottom-left, clockwise from the bottom");
        Near(Paper, shot.At(775, 1079 - 125), "pie stops after a quarter");
        Near(Color.Orange, shot.At(1050, 1079 - 190), "bar turned upright");
        Near(Paper, shot.At(1120, 1079 - 110), "bar no longer lies flat");
        Near(Color.Red, shot.At(1325, 1079 - 175), "sprite's first pixel at its top-left");
        Near(Color.Lime, shot.At(1375, 1079 - 175), "second pixel top-right");
        Near(Color.Blue, shot.At(1325, 1079 - 125), "third pixel bottom-left");
        Near(Color.White, shot.At(1375, 1079 - 125), "fourth pixel bottom-right");
        Near(Color.Red, shot.At(130, 1079 - 280), "outlined box");
        Near(Color.Black, shot.At(164, 1079 - 280), "its outline");
        Near(Paper, shot.At(364, 1079 - 280), "the outline of a box faded out");
        // The last character is one the font lacks: it is skipped, the rest still draws.
        var text = new Region(100, 1079 - 520, 600, 120);
        Assert.True(shot.CountPixels(text, c => c.G > 120 && c.R < 60 && c.B < 60) > 300, "the colour-tagged run is not green");
        Assert.True(shot.CountPixels(text, c => Screenshot.Luminance(c) < 60) > 300, "the untagged run is not in the label colour");
    }

    private static void RunHost(Action build, Action<DesktopHost, int> everyFrame)
    {
        VirtualDisplay.UseInThisProcess();
        Paths.UseTemporaryHome();
        try
        {
            using var host = new DesktopHost(new DesktopOptions { Width = 1920, Height = 1080, Background = Paper, FontFile = Shitu.Views.GameLook.FontFile });
            var frame = 0;
            host.Started += build;
            host.FramePresented += _ => everyFrame(host, ++frame);
            host.Run();
        }
        finally
        {
            Platform.Reset();
        }
    }

    private static ImageView Box(string name, SceneObject? parent, float x, float y, float width, float height)
    {
        var obj = parent?.Child(name) ?? new SceneObject(name);
        Place(obj.Layout!, x, y, width, height);
        return obj.AddComponent<ImageView>();
    }

    // Bottom-left corner at (x, y): canvas units for roots, the parent's bottom-left for children.
    private static void Place(RectLayout layout, float x, float y, float width, float height) =>
        layout.Place(Anchor.BottomLeft, new Vector2(x, y), new Vector2(width, height));

    private static void Near(Color expected, (byte R, byte G, byte B) actual, string what) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6,
            $"{what}: expected {expected}, found ({actual.R}, {actual.G}, {actual.B})");
}

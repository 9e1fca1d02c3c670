using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Screens;

/// <summary>
/// The title screen: the landscape with the logo, the start button, the letter's small button and the
/// letter window, and over them all the splash with the maker's mark.
/// </summary>
public static class LoadingPanelView
{
    public const string Path = "Prefabs/UI/" + UIPanel.LoadingPanel;
    public const string StartText = "开始游戏";
    public const string LetterText = "致玩家的信";
    public const string CopyText = "复制群号";

    // Only the splash shows at first, and it hides the rest: its pictures are decoded on workers while the
    // window opens, the others once the first frame is up (the renderer draws nothing under the splash).
    private static readonly string[] SplashArt = ["Sprites/UI/SplashBackground", "Sprites/UI/Quendale"];

    /// <summary>The title's sounds after the splash (the maker's mark plays on the first frame): the start, the letter, a click.</summary>
    public static readonly string[] Sounds = [DefaultConst.StartGame, DefaultConst.Open, DefaultConst.Clicked];
    private static Dictionary<string, Task<Sprite?>>? _preloaded;
    private static readonly List<Sprite> Opened = [];

    public static ViewTemplate Template { get; } = new(Path, Build);

    public static void PreloadArt() =>
        _preloaded = SplashArt.ToDictionary(path => path, path => Task.Run(() =>
        {
            var sprite = Resources.OpenSprite(path);
            _ = sprite?.Pixels;
            return sprite;
        }));

    /// <summary>
    /// Decodes on workers the pictures of the title built last that are not decoded yet and the title's
    /// sounds, and those of the play screen.
    /// </summary>
    public static void PrefetchArt()
    {
        lock (Opened)
        {
            foreach (var sprite in Opened) sprite.Prefetch();
            Opened.Clear();
        }
        // The play screen's too, while the splash has seconds to go; one after another, so the collector is not
        // kept stopping the frames by a burst of decoders.
        Play.GameingPanelView.Prepare(MusicWarmUp.StartInTurn(Task.CompletedTask, Sounds));
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(UIPanel.LoadingPanel);
        root.Layout!.Stretch();
        Picture(root, "Sprites/UI/TitleBackground");
        var panel = root.AddComponent<LoadingPanel>();

        var logo = root.Child("Logo", Anchor.Centre, new Vector2(0, 170), new Vector2(1000, 460));
        Picture(logo, "Sprites/UI/Logo");
        panel._logo = logo.AddComponent<FadeGroup>();

        panel._startBtn = TextButton(root, "StartBtn", StartText, Anchor.Centre, new Vector2(0, -250), new Vector2(400, 120),
            "Sprites/UI/Button", Palette.PaperText, Palette.Dialog);
        panel._letterBtn = TextButton(root, "LetterBtn", LetterText, Anchor.BottomRight, new Vector2(-90, 90), new Vector2(260, 80),
            "Sprites/UI/ButtonPaper", Palette.Ink, Palette.Button);

        // On the plain paper under the top border, clear of the landscape.
        var version = root.Child<TextLabel>("Version", Anchor.TopRight, new Vector2(-64, -66), new Vector2(260, 40));
        (version.Text, version.FontSize, version.Color, version.Alignment, version.RaycastTarget) =
            (GameVersion.Label, Palette.HudSmall, Palette.SoftInk, TextAlign.MiddleRight, false);

        ExtrasEntryViews.AddToTitle(root, panel);
        Letter(root, panel);
        Splash(root, panel);
        return root;
    }

    private static void Letter(SceneObject root, LoadingPanel panel)
    {
        var tips = root.Child("Tips", Anchor.Centre, new Vector2(0, -10), new Vector2(1240, 780));
        // The letter lies over the start button; it takes the clicks that land on it.
        Picture(tips, "Sprites/UI/Panel", raycast: true);
        panel._tips = tips;
        panel._tipsCanvasGroup = tips.AddComponent<FadeGroup>();

        panel._text = tips.Child<TextLabel>("Text", Anchor.TopCentre, new Vector2(0, -80), new Vector2(1060, 500));
        (panel._text.FontSize, panel._text.Color, panel._text.Alignment, panel._text.LineSpacing, panel._text.RaycastTarget) =
            (Palette.Body, Palette.Ink, TextAlign.UpperLeft, 1.3f, false);

        var close = tips.Child("CloseTipsBtn", Anchor.TopRight, new Vector2(-36, -36), new Vector2(72, 72));
        panel._closeTipsBtn = close.AddComponent<Button>();
        panel._closeTipsBtn.TargetGraphic = Picture(close, "Sprites/UI/IconClose", raycast: true);

        panel._copyBtn = TextButton(tips, "CopyBtn", CopyText, Anchor.BottomCentre, new Vector2(0, 60), new Vector2(320, 96),
            "Sprites/UI/Button", Palette.PaperText, Palette.Button);
    }

    // Drawn last and catching the pointer, so nothing under it can be pressed while it shows.
    private static void Splash(SceneObject root, LoadingPanel panel)
    {
        var splash = root.Child("SplashImage");
        Picture(splash, "Sprites/UI/SplashBackground", raycast: true);
        panel.splashImage = splash.AddComponent<FadeGroup>();
        var mark = splash.Child("Quendale", Anchor.Centre, Vector2.Zero, new Vector2(900, 260));
        Picture(mark, "Sprites/UI/Quendale");
        panel._quendale = mark.AddComponent<FadeGroup>();
    }

    private static Button TextButton(SceneObject parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        string sprite, Color textColor, int fontSize)
    {
        var obj = parent.Child(name, anchor, position, size);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = Picture(obj, sprite, raycast: true);
        var label = obj.Child<TextLabel>("Text");
        (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) =
            (text, fontSize, textColor, TextAlign.MiddleCenter, false);
        return button;
    }

    private static Sprite? TakePreloaded(string path)
    {
        if (_preloaded is null || !_preloaded.Remove(path, out var pending)) return null;
        return pending.Result;
    }

    private static Sprite? Open(string path)
    {
        var sprite = Resources.OpenSprite(path);
        if (sprite is not null)
            lock (Opened) Opened.Add(sprite);
        return sprite;
    }

    private static ImageView Picture(SceneObject obj, string sprite, bool raycast = false)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = TakePreloaded(sprite) ?? Open(sprite);
        if (image.Sprite is { Border: var border } && border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }
}

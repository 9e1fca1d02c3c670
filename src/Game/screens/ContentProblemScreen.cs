using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Screens;

/// <summary>
/// Shown instead of the game when content tables are broken: what failed, where the log is, and a way out.
/// Built in code rather than as a panel, because the panels are exactly what must not start.
/// </summary>
public static class ContentProblemScreen
{
    public const string ObjectName = "ContentProblemScreen";
    public const string Title = "游戏无法开始";
    public const string QuitText = "退出";

    // The table, dimmed: nothing on it can be played.
    private static readonly Color Dimmed = new(0xB8, 0xAC, 0x98);

    /// <summary>Builds the screen as the last (topmost) child of <paramref name="canvas"/>.</summary>
    public static SceneObject Show(SceneObject canvas, string message, string logFile)
    {
        var screen = canvas.Child(ObjectName);
        var backdrop = screen.AddComponent<ImageView>();
        backdrop.Sprite = Resources.LoadSprite("Sprites/UI/TableBackground");
        backdrop.Color = Dimmed;

        var panel = screen.Child("Panel", Anchor.Centre, new Vector2(0, 10), new Vector2(1400, 900));
        var frame = panel.AddComponent<ImageView>();
        (frame.Sprite, frame.Kind) = (Resources.LoadSprite("Sprites/UI/Panel"), ImageKind.Sliced);

        var title = Label(panel, "Title", Title, Palette.Heading, Palette.Vermilion, new Vector2(0, 340), new Vector2(1100, 90));
        title.Alignment = TextAlign.MiddleCenter;

        var stroke = panel.Child<ImageView>("Divider", Anchor.Centre, new Vector2(0, 280), new Vector2(640, 24));
        (stroke.Sprite, stroke.Kind, stroke.RaycastTarget) = (Resources.LoadSprite("Sprites/UI/Divider"), ImageKind.Sliced, false);

        // A long list of problems shrinks to fit rather than spilling over the frame.
        var body = Label(panel, "Message", message, 38, Palette.Ink, new Vector2(0, 40), new Vector2(1160, 420));
        (body.Alignment, body.BestFit, body.MinSize, body.MaxSize, body.LineSpacing) = (TextAlign.UpperLeft, true, 21, 38, 1.25f);
        body.RichText = false;

        var hint = Label(panel, "LogHint", "详细记录在日志文件中：\n" + logFile, Palette.Hint, Palette.Faded, new Vector2(0, -225), new Vector2(1160, 90));
        (hint.Alignment, hint.BestFit, hint.MinSize, hint.MaxSize) = (TextAlign.MiddleCenter, true, 21, Palette.Hint);
        hint.RichText = false;

        QuitButton(panel);
        return screen;
    }

    private static void QuitButton(SceneObject panel)
    {
        var obj = panel.Child("QuitButton", Anchor.Centre, new Vector2(0, -345), new Vector2(320, 96));
        var look = obj.AddComponent<ImageView>();
        (look.Sprite, look.Kind) = (Resources.LoadSprite("Sprites/UI/Button"), ImageKind.Sliced);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = look;
        button.AddListener(AppControl.Quit);
        var text = obj.Child<TextLabel>("Text");
        (text.Text, text.FontSize, text.Color) = (QuitText, Palette.Button, Palette.PaperText);
        (text.Alignment, text.RaycastTarget) = (TextAlign.MiddleCenter, false);
    }

    private static TextLabel Label(SceneObject parent, string name, string text, int size, Color color, Vector2 position, Vector2 boxSize)
    {
        var label = parent.Child<TextLabel>(name, Anchor.Centre, position, boxSize);
        (label.Text, label.FontSize, label.Color) = (text, size, color);
        return label;
    }
}

using Microsoft.Xna.Framework;
using Shitu.Engine;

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

    private static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    private static readonly Color Vermilion = new(0xC8, 0x3C, 0x28);
    private static readonly Color Faded = new(0x5E, 0x4C, 0x3A);

    /// <summary>Builds the screen as the last (topmost) child of <paramref name="canvas"/>.</summary>
    public static SceneObject Show(SceneObject canvas, string message, string logFile)
    {
        var screen = Child(canvas, ObjectName);
        screen.Layout!.Stretch();
        var backdrop = screen.AddComponent<ImageView>();
        backdrop.Sprite = Resources.LoadSprite("Sprites/UI/TableBackground");
        backdrop.Color = new Color(0xB8, 0xAC, 0x98);

        var panel = Child(screen, "Panel");
        Place(panel, new Vector2(0, 10), new Vector2(1400, 900));
        var frame = panel.AddComponent<ImageView>();
        (frame.Sprite, frame.Kind) = (Resources.LoadSprite("Sprites/UI/Panel"), ImageKind.Sliced);

        var title = Label(panel, "Title", Title, 64, Vermilion);
        Place(title.SceneObject, new Vector2(0, 340), new Vector2(1100, 90));
        title.Alignment = TextAlign.MiddleCenter;

        var divider = Child(panel, "Divider");
        Place(divider, new Vector2(0, 280), new Vector2(640, 24));
        var stroke = divider.AddComponent<ImageView>();
        (stroke.Sprite, stroke.Kind, stroke.RaycastTarget) = (Resources.LoadSprite("Sprites/UI/Divider"), ImageKind.Sliced, false);

        // A long list of problems shrinks to fit rather than spilling over the frame.
        var body = Label(panel, "Message", message, 38, Ink);
        Place(body.SceneObject, new Vector2(0, 40), new Vector2(1160, 420));
        (body.Alignment, body.BestFit, body.MinSize, body.MaxSize, body.LineSpacing) = (TextAlign.UpperLeft, true, 18, 38, 1.25f);
        body.RichText = false;

        var hint = Label(panel, "LogHint", "详细记录在日志文件中：\n" + logFile, 28, Faded);
        Place(hint.SceneObject, new Vector2(0, -225), new Vector2(1160, 90));
        (hint.Alignment, hint.BestFit, hint.MinSize, hint.MaxSize) = (TextAlign.MiddleCenter, true, 16, 28);
        hint.RichText = false;

        QuitButton(panel);
        return screen;
    }

    private static void QuitButton(SceneObject panel)
    {
        var obj = Child(panel, "QuitButton");
        Place(obj, new Vector2(0, -345), new Vector2(320, 96));
        var look = obj.AddComponent<ImageView>();
        (look.Sprite, look.Kind) = (Resources.LoadSprite("Sprites/UI/Button"), ImageKind.Sliced);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = look;
        button.AddListener(AppControl.Quit);
        var text = Label(obj, "Text", QuitText, 42, new Color(0xFF, 0xF4, 0xE0));
        text.Layout!.Stretch();
        (text.Alignment, text.RaycastTarget) = (TextAlign.MiddleCenter, false);
    }

    private static TextLabel Label(SceneObject parent, string name, string text, int size, Color color)
    {
        var label = Child(parent, name).AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Color) = (text, size, color);
        return label;
    }

    private static void Place(SceneObject obj, Vector2 position, Vector2 size)
    {
        obj.Layout!.SetAnchor(new Vector2(0.5f, 0.5f));
        obj.Layout.AnchoredPosition = position;
        obj.Layout.SizeDelta = size;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Node.SetParent(parent.Node, worldPositionStays: false);
        return obj;
    }
}

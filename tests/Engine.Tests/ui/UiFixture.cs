/*
 * Builds test widgets in layers: Box makes a bare rectangle anchored at the centre of its parent,
 * or a root object when there is none, Image puts an ImageView on a Box, and Button makes an Image
 * clickable. Points are given in canvas units around the centre (960, 540).
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Ui;

/// <summary>Small builders for widget trees in tests.</summary>
internal static class UiFixture
{
    public static SceneObject Box(string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        if (parent is not null) return parent.Child(name, Anchor.Centre, position, size);
        var root = new SceneObject(name);
        root.Layout!.Place(Anchor.Centre, position, size);
        return root;
    }

    public static SceneObject Image(string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        var obj = Box(name, parent, position, size);
        obj.AddComponent<ImageView>();
        return obj;
    }

    /// <summary>
    /// The returned list is new for this button and gains its name once per click, so its count is
    /// the number of clicks.
    /// </summary>
    public static (SceneObject Obj, List<string> Clicks) Button(string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        var obj = Image(name, parent, position, size);
        var clicks = new List<string>();
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = obj.GetComponent<ImageView>();
        button.AddListener(() => clicks.Add(name));
        return (obj, clicks);
    }

    /// <summary>Canvas point relative to the centre of the canvas.</summary>
    public static Vector2 Centre(float dx = 0, float dy = 0) => new(960 + dx, 540 + dy);

    /// <summary>
    /// The host takes clicks in window coordinates, hence the conversion from canvas units.
    /// </summary>
    public static void ClickAt(HeadlessHost host, Vector2 canvasPoint) => host.Click(host.CanvasToWindow(canvasPoint));
}

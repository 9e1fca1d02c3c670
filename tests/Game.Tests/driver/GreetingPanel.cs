/*
 * Supplies a one-button panel whose click has a visible answer. Build makes the objects and fills
 * HelloButton and Answer; EnterState then hooks the click that writes the answer, and LeaveState
 * unhooks it and destroys the panel's object. Both states use the fields without a null check, so
 * Build must have run first.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Game.Tests.Driver;

/// <summary>A tiny panel built the way every screen is: a template builder wiring view fields, and a <see cref="UIBase"/>.</summary>
public sealed class GreetingPanel : UIBase
{
    public Button? HelloButton { get; set; }
    public TextLabel? Answer { get; set; }

    public static SceneObject Build()
    {
        var root = new SceneObject(UIPanel.LoadingPanel);
        root.Layout!.Stretch();
        var panel = root.AddComponent<GreetingPanel>();
        var button = root.Child("HelloBtn", Anchor.BottomCentre, new Vector2(0, 120), new Vector2(320, 96));
        panel.HelloButton = button.AddComponent<Button>();
        panel.HelloButton.TargetGraphic = button.AddComponent<ImageView>();
        var label = button.Child<TextLabel>("Text");
        (label.Text, label.FontSize, label.Color) = ("你好", Palette.Button, Palette.Ink);
        // No text is set here, so a test that waits for 欢迎 passes only once the click listener has
        // run.
        panel.Answer = root.Child<TextLabel>("Answer", Anchor.TopCentre, new Vector2(0, -100), new Vector2(800, 100));
        panel.Answer.FontSize = Palette.Heading;
        return root;
    }

    public override void EnterState() => HelloButton!.AddListener(() => Answer!.Text = "欢迎");

    public override void LeaveState()
    {
        HelloButton!.RemoveAllListeners();
        EngineObject.Destroy(SceneObject);
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}

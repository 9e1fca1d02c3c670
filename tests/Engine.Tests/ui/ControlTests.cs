/*
 * Exercises toggles, a slider, a dropdown and a button with pointer input given to a HeadlessHost.
 * Each test creates the host, builds a small scene with the UiFixture helpers, and checks both the
 * control's state and the events it raised. Pointer moves, presses and releases made on the host
 * take effect in its next Step, while ClickAt plays out a whole click before it returns. Centre
 * gives a canvas point as an offset from the middle, matching the positions that the widgets are
 * built with.
 */
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public class ControlTests
{
    /// <summary>
    /// Builds a 100 by 100 toggle whose check mark is an image on a child object, which the toggle
    /// shows or hides with its state. A null group leaves the toggle independent.
    /// </summary>
    private static Toggle MakeToggle(string name, ToggleGroup? group, Vector2 position)
    {
        var obj = Image(name, null, position, new Vector2(100, 100));
        var check = Image(name + "Check", obj, Vector2.Zero, new Vector2(50, 50));
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = check.GetComponent<ImageView>();
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void TogglesInAGroupTurnEachOtherOff()
    {
        using var host = new HeadlessHost();
        var group = new SceneObject("Tabs").AddComponent<ToggleGroup>();
        var home = MakeToggle("Home", group, new Vector2(-200, 0));
        var score = MakeToggle("Score", group, new Vector2(200, 0));
        var changes = new List<string>();
        home.OnValueChanged.AddListener(v => changes.Add("home " + v));
        score.OnValueChanged.AddListener(v => changes.Add("score " + v));
        // Set after the listeners are attached, so this change is the first entry in the log.
        home.IsOn = true;

        ClickAt(host, Centre(200));
        Assert.False(home.IsOn);
        Assert.True(score.IsOn);
        Assert.False(home.Graphic!.Enabled);
        ClickAt(host, Centre(200)); // switching off the only one on is not allowed
        Assert.True(score.IsOn);
        // The group switches the old toggle off before the new one reports, and the refused click
        // adds no entry.
        Assert.Equal(["home True", "home False", "score True"], changes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyedToggleLeavesItsGroup(bool everActive)
    {
        using var host = new HeadlessHost();
        var group = new SceneObject("Tabs").AddComponent<ToggleGroup>();
        var page = new SceneObject("Page");
        // In the false case the page is inactive before the toggle is added, so the toggle is
        // never active in its life. It must leave the group all the same, without relying on
        // having been enabled first.
        page.SetActive(everActive);
        var home = Image("Home", page, Vector2.Zero, new Vector2(100, 100)).AddComponent<Toggle>();
        home.Group = group;
        home.IsOn = true;

        EngineObject.Destroy(page);
        // Lets the destruction run its course before the group is inspected.
        host.Step();
        Assert.Null(group.ActiveToggle);
        Assert.Empty(group.Toggles);
    }

    [Fact]
    public void ReplacedValueChangedEventIsTheOneThatRuns()
    {
        using var host = new HeadlessHost();
        var toggle = MakeToggle("Sound", null, Vector2.Zero);
        var first = 0;
        toggle.OnValueChanged.AddListener(_ => first++);
        var replacement = new UiEvent<bool>();
        var second = 0;
        replacement.AddListener(_ => second++);
        // Swaps the whole event object. The toggle must raise whichever event it holds at the time
        // of the click, so the listener on the old one stays at 0.
        toggle.OnValueChanged = replacement;
        ClickAt(host, Centre());
        Assert.Equal((0, 1), (first, second));
        // The click left the toggle on, so this is a real change of state, and the count stays at
        // 1 because it is silent.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(1, second);
    }

    [Fact]
    public void SliderFollowsPressAndDragAndMovesFillAndHandle()
    {
        using var host = new HeadlessHost();
        var obj = Image("Volume", null, Vector2.Zero, new Vector2(400, 40));
        var fill = Box("Fill", obj, Vector2.Zero, Vector2.Zero).Layout!;
        var handle = Box("Handle", obj, Vector2.Zero, new Vector2(20, 40)).Layout!;
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider is 400 wide and centred, so it spans -200 to 200, and -100 gives (-100 + 200)
        // / 400 = 0.25.
        host.MovePointerToCanvas(Centre(-100));
        host.PressPointer();
        host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        // Far beyond the right end with the pointer still held: the drag goes on outside the
        // rectangle and the value is clamped to 1.
        host.MovePointerToCanvas(Centre(500));
        host.Step();
        Assert.Equal(1, slider.Value);
        host.ReleasePointer();
        host.Step();
        Assert.Equal(new Vector2(1, 0.5f), handle.AnchorMin);
        Assert.Equal(1, fill.AnchorMax.X);
        // One entry for the press and one for the drag; the release changes nothing and so adds
        // none.
        Assert.Equal([0.25f, 1f], values);

        slider.Value = 3;
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void DropdownOpensAListAndTakesTheChosenOption()
    {
        using var host = new HeadlessHost();
        var obj = Image("Resolution", null, Vector2.Zero, new Vector2(300, 60));
        var caption = Box("Label", obj, Vector2.Zero, new Vector2(300, 60)).AddComponent<TextLabel>();
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        // Adding options fills the caption with the first one at once, without raising the change
        // event.
        dropdown.AddOptions(["1920x1080", "1600x900", "1280x720"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Assert.Equal("1920x1080", caption.Text);

        ClickAt(host, Centre());
        Assert.True(dropdown.IsExpanded);
        // List items are numbered from 0, so Item 2 is the third option and reports index 2.
        var third = host.Scene.Find("Dropdown List/Item 2")!;
        host.Click(third);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("1280x720", caption.Text);

        // Opens the list again, so that the next click tests dismissal and not choice.
        ClickAt(host, Centre());
        ClickAt(host, Centre(-800, 400)); // outside closes without choosing
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Null(host.Scene.Find("Dropdown Blocker"));
    }

    [Fact]
    public void ButtonTintFollowsHoverPressAndInteractable()
    {
        using var host = new HeadlessHost();
        var (obj, _) = Button("Ok", null, Vector2.Zero, new Vector2(100, 100));
        var button = obj.GetComponent<Button>()!;
        var image = obj.GetComponent<ImageView>()!;
        host.MovePointerToCanvas(Centre());
        host.Step();
        Assert.Equal(button.HighlightedColor, image.Tint);
        host.PressPointer();
        host.Step();
        Assert.Equal(button.PressedColor, image.Tint);
        host.ReleasePointer();
        host.Step();
        // The tint must change as the property is set, since no Step runs before the check.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.Tint);
    }
}

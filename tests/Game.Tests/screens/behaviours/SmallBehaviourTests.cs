/*
 * Checks small components one at a time, each on a bare scene object instead of a whole panel. A
 * test builds the object, adds the component, moves the pointer, a finger or time through the
 * headless host, and reads the result from an event, the log lines in Infos or the component's own
 * views. Time passes only as the host steps, so the expected amounts follow from the seconds run.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.UIEvent;
using Shitu.Views;

namespace Shitu.Game.Tests.Screens;

public class SmallBehaviourTests : PanelSession
{
    [Fact]
    public void ThePointerOverTheSettingsButtonIsReported()
    {
        var seen = new List<bool>();
        EventCenter.AddEvent<bool>(EventType.isMouseOver, seen.Add);
        var button = new SceneObject("SettingButton");
        button.AddComponent<ImageView>();
        button.AddComponent<MouseOver>();
        // The pointer is parked off the button first, so the first report is the entry and the
        // second the exit.
        Host.MovePointerToCanvas(new Vector2(100, 100));
        Host.Step();

        Host.MovePointerTo(button);
        Host.Step();
        Host.MovePointerToCanvas(new Vector2(100, 100));
        Host.Step();

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void ASwipeIsLoggedOncePerSideAndAStillFingerLogsNothingMore()
    {
        new SceneObject("Swipe").AddComponent<VelkInputController>();
        Host.Touch(0, new Vector2(900, 500));
        Host.Step();
        Host.RunFor(0.2f);
        Assert.Equal(["Click begin && Drag begin"], SwipeLines());

        // Three moves to the right, from 900 up to 1040, together log one \"Turn left\"; the move
        // back to 760 logs one \"Turn right\". The wording is thus the reverse of the direction in
        // which x changes.
        foreach (var x in new[] { 960, 1010, 1040 })
        {
            Host.Touch(0, new Vector2(x, 500));
            Host.Step(2);
        }
        Host.Touch(0, new Vector2(760, 500));
        Host.Step(2);
        Host.Touch(0, new Vector2(760, 500), down: false);
        Host.Step();

        Assert.Equal(["Click begin && Drag begin", "Turn left", "Turn right", "Click over && Drag over"], SwipeLines());
    }

    [Fact]
    public void TwoFingersAreIgnored()
    {
        new SceneObject("Swipe").AddComponent<VelkInputController>();
        Host.Touch(0, new Vector2(900, 500));
        Host.Touch(1, new Vector2(300, 500));
        Host.Step(3);

        Assert.Empty(SwipeLines());
    }

    [Fact]
    public void ASpinnerStartedAtThirtyDegreesReachesOneHundredThirtyASecondLater()
    {
        var spinner = new SceneObject("Spinner");
        spinner.Node.LocalEulerAngles = new Vector3(0, 30, 0);
        spinner.AddComponent<Rotate>();
        Host.Step();
        // The angle is read after a step, when the spinner may already have turned a little; hence
        // the range of 30 to 32 below. One second then adds 100 to whatever was read, about 130 in
        // all.
        var started = spinner.Node.LocalEulerAngles.Y;

        Host.RunFor(1);

        Assert.Equal(started + 100, spinner.Node.LocalEulerAngles.Y, 2);
        Assert.InRange(started, 30, 32);
    }

    [Fact]
    public void AScrollingBackgroundDriftsItsTextureBySpeedPerSecond()
    {
        var obj = new SceneObject("Clouds");
        var image = obj.AddComponent<ImageView>();
        obj.AddComponent<BackGroundScroll>().speed = 0.25f;

        // 0.25 a second for two seconds gives 0.5. One decimal leaves room for a frame more or
        // less, while Y must stay at exactly zero.
        Host.RunFor(2);

        Assert.Equal(0.5f, image.TextureOffset.X, 1);
        Assert.Equal(0, image.TextureOffset.Y);
    }

    [Fact]
    public void ARunOverViewAsksForAnInterstitialEachTimeItIsShown()
    {
        var obj = new SceneObject("Over");
        // Adding the component to an active object is the first showing, and switching it off and
        // on is the second, so each line is logged twice.
        obj.AddComponent<GameOver>();
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(2, Infos.Count(line => line == "ADShowChaPing"));
        Assert.Equal(2, Infos.Count(line => line == "游戏结束"));
    }

    /// <summary>
    /// A maxValue of 0 counts as a single step, shown as 0/1 or 1/1. With a maxValue of 5 an
    /// achieved row is full, and an open one leaves the text and the bar as they were.
    /// </summary>
    [Theory]
    [InlineData(0, true, "1/1", 1f)]
    [InlineData(0, false, "0/1", 0f)]
    [InlineData(5, true, "5/5", 1f)]
    [InlineData(5, false, "keep", 0.3f)]
    public void AnAchievementRowShowsItsProgress(int maxValue, bool achieved, string text, float fill)
    {
        var row = new SceneObject("Row").AddComponent<AchievementItem>();
        row._valueText = new SceneObject("Value").AddComponent<TextLabel>();
        // \"keep\" and the 0.3 fill below are marks that show whether Info wrote to these views.
        row._valueText.Text = "keep";
        row._valueImage = new SceneObject("Bar").AddComponent<ImageView>();
        row._valueImage.FillAmount = 0.3f;
        row._lock = new SceneObject("Lock").AddComponent<ImageView>();
        row._unLock = new SceneObject("UnLock").AddComponent<ImageView>();

        row.Info(new SteamAchievementEvents { ID = 1005, Name = "名", Describe = "述", maxValue = maxValue, isLock = achieved });

        Assert.Equal(text, row._valueText.Text);
        Assert.Equal(fill, row._valueImage.FillAmount, 3);
        Assert.Equal(achieved, row._unLock.SceneObject.ActiveSelf);
        Assert.Equal(!achieved, row._lock.SceneObject.ActiveSelf);
        Assert.NotNull(row._unLock.Sprite);
    }

    /// <summary>
    /// Infos may hold other lines too, so only those of the swipe log are compared.
    /// </summary>
    private string[] SwipeLines() =>
        Infos.Where(line => line.StartsWith("Click", StringComparison.Ordinal) || line.StartsWith("Turn", StringComparison.Ordinal)).ToArray();
}

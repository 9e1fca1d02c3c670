/*
 * Checks the Do... tween helpers on layouts, nodes, images, labels, fade groups and sliders,
 * driven by a HeadlessHost whose clock the tests advance by Step or RunFor. Helpers take no engine
 * argument and rely on the running host, so the host field must exist before any tween starts. A
 * typical test sets start values, starts tweens, advances time and compares the properties; some
 * also check that the host's tween count returns to zero.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.TweenTests;

public sealed class DoHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so tests do not share a host or
    /// its tweens.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Time.TimeScale is static and outlives the host, so a test that left it at 0 would freeze the
    /// scaled tweens of later ones.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1;
        _host.Dispose();
    }

    private static RectLayout Rect(string name, Vector2 size)
    {
        var layout = new SceneObject(name).Layout!;
        layout.SizeDelta = size;
        return layout;
    }

    [Fact]
    public void CardFliesOffToTheRightThenCallsBack()
    {
        var card = Rect("Card", new Vector2(400, 600));
        card.AnchoredPosition = new Vector2(40, -4);
        card.LocalRotation = -1.2f;
        var done = 0;

        card.DoLocalRotate(-50, 0.35f).SetEase(Ease.Linear);
        // The target is the card's own width, 400, read once when the tween is created.
        card.DoAnchorPosX(card.Width, 0.35f).SetEase(Ease.Linear);
        card.DoAnchorPosY(-540, 0.35f).SetEase(Ease.InQuad).OnComplete(() => done++);

        // The 0.35 s tweens are still running after 20 steps and end on the 21st, so the callback
        // must fire exactly there.
        _host.Step(20);
        Assert.Equal(0, done);
        _host.Step(1);
        Assert.Equal(1, done);
        Assert.Equal(new Vector2(400, -540), card.AnchoredPosition);
        Assert.Equal(-50f, card.LocalRotation);
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Fact]
    public void RestPositionTurnsBackTheShortWay()
    {
        var card = Rect("Card", new Vector2(200, 300));
        card.LocalRotation = 350;
        // The short way from 350 to 0 is 10 degrees forward, so the angle climbs towards 360 on
        // the way. It must still finish as exactly 0, not 360.
        card.DoLocalRotate(0, 0.1f, shortest: true).SetEase(Ease.Linear);
        _host.Step(3);
        Assert.InRange(card.LocalRotation, 350f, 360f);
        _host.RunFor(0.1f);
        Assert.Equal(0f, card.LocalRotation);
    }

    [Fact]
    public void BannerSlideChainsIntoTheOtherBanner()
    {
        var left = Rect("Left", new Vector2(300, 80));
        var right = Rect("Right", new Vector2(300, 80));
        left.AnchoredPosition = new Vector2(0, 300);
        left.SceneObject.SetActive(false);

        right.DoAnchorPosY(300, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            right.SceneObject.SetActive(false);
            left.SceneObject.SetActive(true);
            left.DoAnchorPosY(0, 0.2f).SetEase(Ease.Linear);
        });

        _host.RunFor(0.2f);
        Assert.False(right.SceneObject.ActiveSelf);
        Assert.Equal(300f, right.AnchoredPosition.Y);
        // The second tween is born inside the first one's callback, so its 0.2 s are given a
        // little slack to run out.
        _host.RunFor(0.25f);
        Assert.Equal(0f, left.AnchoredPosition.Y);
    }

    [Fact]
    public void UpperAnchorTweensWithOvershoot()
    {
        var picture = Rect("Picture", new Vector2(0, 0));
        picture.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        // Starts at the anchor's initial 1 and keeps the lowest value seen. OutBack overshoots by
        // about a tenth of the 0.05 travel, to roughly 0.945, before settling at 0.95.
        var peak = 1f;
        picture.DoAnchorMax(new Vector2(0.5f, 0.95f), 0.2f).SetEase(Ease.OutBack)
            .OnUpdate(() => peak = Math.Min(peak, picture.AnchorMax.Y));

        _host.RunFor(0.2f);
        Assert.Equal(new Vector2(0.5f, 0.95f), picture.AnchorMax);
        Assert.True(peak < 0.95f);
        Assert.Equal(new Vector2(0.5f, 0), picture.AnchorMin);
    }

    [Fact]
    public void FadesReachImagesLabelsAndGroups()
    {
        var obj = new SceneObject("Gauge");
        var group = obj.AddComponent<FadeGroup>();
        var image = new SceneObject("Fill").AddComponent<ImageView>();
        var label = new SceneObject("Text").AddComponent<TextLabel>();
        image.Color = Color.Red;
        group.Alpha = 0;

        group.DoFade(1, 0.5f).SetEase(Ease.Linear);
        image.DoFade(0, 0.5f).SetEase(Ease.Linear);
        label.DoColor(new Color(0, 0, 255, 0), 0.5f).SetEase(Ease.Linear);
        // From replaces the start value, so half way between 0.8 and 0.4 the fill is 0.6.
        image.DoFillAmount(0.4f, 0.5f).SetEase(Ease.Linear).From(0.8f);

        _host.RunFor(0.25f);
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(0.6f, image.FillAmount, 2);
        _host.RunFor(0.25f);
        Assert.Equal(1f, group.Alpha);
        // Fading changes only the alpha, so the red channel keeps its 255.
        Assert.Equal(new Color(255, 0, 0, 0), image.Color);
        Assert.Equal(new Color(0, 0, 255, 0), label.Color);
        Assert.Equal(0.4f, image.FillAmount);
    }

    [Fact]
    public void TextWritesOutInsideASequenceWithoutSplittingTags()
    {
        var label = new SceneObject("Line").AddComponent<TextLabel>();
        var seen = new List<string>();
        // Updates that leave the text unchanged are skipped, so the list holds one entry per
        // visible change. Three visible characters give four states including the empty one, and
        // the colour tag is closed even when the cut falls inside it.
        Tweens.Sequence()
            .Append(label.DoText("<color=#FF0000>二十</color>岁", 0.3f).SetEase(Ease.Linear)
                .OnUpdate(() => { if (seen.Count == 0 || seen[^1] != label.Text) seen.Add(label.Text); }))
            .SetAutoKill(false);

        _host.RunFor(0.3f);
        Assert.Equal(
            ["", "<color=#FF0000>二</color>", "<color=#FF0000>二十</color>", "<color=#FF0000>二十</color>岁"],
            seen);
    }

    [Fact]
    public void TextReplacesTheOldTextFromTheStart()
    {
        var label = new SceneObject("Line").AddComponent<TextLabel>();
        label.Text = "abcd";
        label.DoText("XY", 1).SetEase(Ease.Linear);
        // Half of two characters is one, so X takes the place of a and the rest of the old text
        // still shows. At the end the old tail is gone as well.
        _host.RunFor(0.5f);
        Assert.Equal("Xbcd", label.Text);
        _host.RunFor(0.5f);
        Assert.Equal("XY", label.Text);
    }

    [Fact]
    public void PausedGameHoldsScaledTweensWhileRealTimeOnesRun()
    {
        var held = Rect("Held", new Vector2(10, 10));
        var pop = Rect("Pop", new Vector2(10, 10));
        Time.TimeScale = 0;

        held.DoAnchorPosX(100, 0.5f);
        // SetUpdate(true) puts a tween on unscaled time. The follow-up is a new tween and needs
        // its own call, or it would hang at time scale 0; together they take 0.3 s of the 0.4 s
        // run.
        pop.DoScale(1.1f, 0.1f).SetUpdate(true).OnComplete(() => pop.DoScale(0, 0.2f).SetUpdate(true));

        _host.RunFor(0.4f);
        Assert.Equal(0f, held.AnchoredPosition.X);
        Assert.Equal(Vector3.Zero, pop.LocalScale);

        Time.TimeScale = 1;
        _host.RunFor(0.5f);
        Assert.Equal(100f, held.AnchoredPosition.X);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsTweensAndSequenceSteps()
    {
        var panel = Rect("Panel", new Vector2(100, 100));
        var child = new SceneObject("Label").AddComponent<TextLabel>();
        // The label's fade targets the child, so it must stop because the parent is destroyed, and
        // take the sequence's callback with it.
        child.Node.SetParent(panel);
        var calls = 0;
        panel.DoAnchorPosY(500, 1).OnComplete(() => calls++);
        Tweens.Sequence().Append(child.DoFade(0, 1)).AppendCallback(() => calls++);

        _host.RunFor(0.5f);
        EngineObject.Destroy(panel.SceneObject);
        // Carries time past the 1 s at which both counters would have fired.
        _host.RunFor(1);

        Assert.Equal(0, calls);
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Fact]
    public void WorldMoveFollowsTheParent()
    {
        var parent = new SceneObject("Parent", isUi: false).Node;
        var child = new SceneObject("Child", isUi: false).Node;
        child.SetParent(parent);
        parent.LocalPosition = new Vector3(100, 0, 0);

        child.DoMoveX(3, 0.2f);
        _host.RunFor(0.2f);

        Assert.Equal(3f, child.Position.X, 3);
        // The tween aims at world x 3; under a parent at 100 that is 3 - 100 = -97 locally.
        Assert.Equal(-97f, child.LocalPosition.X, 3);
    }

    [Fact]
    public void SliderValueTweensToTheEnd()
    {
        var slider = new SceneObject("Rank").AddComponent<Slider>();
        Tweens.Sequence().Append(slider.DoValue(0.3f, 0.4f).From(0.125f)).SetAutoKill(false);
        _host.RunFor(0.4f);
        Assert.Equal(0.3f, slider.Value, 4);
    }

    [Fact]
    public void HelpersNeedARunningHost()
    {
        var layout = Rect("Loose", new Vector2(1, 1));
        // The test class disposes the host again afterwards, so HeadlessHost.Dispose has to accept
        // a second call.
        _host.Dispose();
        Assert.Throws<InvalidOperationException>(() => layout.DoAnchorPosX(1, 1));
    }
}

/*
 * Checks the easing curves by value, both directly through Ease and through a tween in a bare
 * TweenEngine that is ticked by hand. The Midpoints table feeds both theories by name, so a curve
 * has to be found with Ease.Find before it is evaluated. The remaining tests cover the list of
 * eases, overshoot, unknown names and the default.
 */
namespace Shitu.Engine.Tests.TweenTests;

public class EaseTests
{
    // Value of each curve half way through, from the closed forms of the standard set.
    public static TheoryData<string, float> Midpoints => new()
    {
        { "Linear", 0.5f }, { "InQuad", 0.25f }, { "OutQuad", 0.75f }, { "InOutQuad", 0.5f },
        { "InCubic", 0.125f }, { "OutCubic", 0.875f }, { "InOutCubic", 0.5f },
        { "InQuart", 0.0625f }, { "OutQuart", 0.9375f }, { "InOutQuart", 0.5f },
        { "InQuint", 0.03125f }, { "OutQuint", 0.96875f }, { "InOutQuint", 0.5f },
        { "InSine", 0.2928932f }, { "OutSine", 0.7071068f }, { "InOutSine", 0.5f },
        { "InExpo", 0.03125f }, { "OutExpo", 0.96875f }, { "InOutExpo", 0.5f },
        { "InCirc", 0.1339746f }, { "OutCirc", 0.8660254f }, { "InOutCirc", 0.5f },
        { "InBack", -0.0876975f }, { "OutBack", 1.0876975f }, { "InOutBack", 0.5f },
        { "InElastic", -0.015625f }, { "OutElastic", 1.015625f }, { "InOutElastic", 0.5f },
        { "InBounce", 0.234375f }, { "OutBounce", 0.765625f }, { "InOutBounce", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void CurveStartsAtZeroPassesItsMidpointAndEndsAtOne(string name, float half)
    {
        var ease = Ease.Find(name);
        Assert.NotNull(ease);
        Assert.Equal(0f, ease.Evaluate(0f), 5);
        Assert.Equal(half, ease.Evaluate(0.5f), 4);
        Assert.Equal(1f, ease.Evaluate(1f), 5);
        Assert.Equal(half, Ease.Evaluate(name, 0.5f), 4);
    }

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void TweenUnderEachEaseIsHalfWayAtHalfTimeAndExactAtTheEnd(string name, float half)
    {
        var engine = new TweenEngine();
        var value = 0f;
        // The tween runs from 0 to 100 over 2 s, so one tick of 1 s shows the curve's midpoint
        // times 100; InBack, for instance, is then at about -8.77.
        engine.To(() => value, v => value = v, 100f, 2f).SetEase(Ease.Find(name)!);

        engine.Tick(1f, 1f);
        Assert.Equal(100 * half, value, 2);
        engine.Tick(1f, 1f);
        // Compared without tolerance: the final tick must land on the end value itself.
        Assert.Equal(100f, value);
    }

    [Fact]
    public void EveryEaseIsListedAndReachableByName()
    {
        // Linear plus ten families in In, Out and InOut forms makes 31; adding an ease changes
        // this count and calls for a Midpoints row.
        Assert.Equal(31, Ease.All.Count);
        foreach (var ease in Ease.All) Assert.Same(ease, Ease.Find(ease.Name));
    }

    [Fact]
    public void BackEasesOvershootPastTheirEnds()
    {
        // Samples the curve at 0.00, 0.01 and so on up to 1.00 to find its highest point.
        var peak = Enumerable.Range(0, 101).Max(i => Ease.OutBack.Evaluate(i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(Ease.InOutBack.Evaluate(0.1f) < 0);
        Assert.True(Ease.InOutBack.Evaluate(0.9f) > 1);
    }

    [Fact]
    public void UnknownNameIsNotFoundAndEvaluatesLinear()
    {
        // Lookup is case-sensitive: OutBack exists, outback does not.
        Assert.Null(Ease.Find("outback"));
        // Evaluating by an unknown name returns the input time unchanged instead of throwing.
        Assert.Equal(0.3f, Ease.Evaluate("NoSuchEase", 0.3f), 5);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var tween = new TweenEngine().To(() => 0f, _ => { }, 1f, 1f);
        Assert.Same(Ease.OutQuad, tween.Ease);
    }
}

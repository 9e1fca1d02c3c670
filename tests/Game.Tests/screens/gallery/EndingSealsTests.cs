/*
 * Compares two sources that must agree: the sprite the gallery uses for an ending and the sprites
 * its summary animation shows. The test runs once for each EndingWay value, so a new value is
 * checked without further work here.
 */
using Shitu.Content;
using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

/// <summary>The gallery stamps each ending with the seal its summary animation presses, and that seal is packaged.</summary>
public class EndingSealsTests
{
    public static TheoryData<EndingWay> Ways => new(Enum.GetValues<EndingWay>());

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheGallerySealIsTheOneTheEndingAnimationShows(EndingWay way)
    {
        // Retire and Cleared have skeletons of their own. The others share one, and their card
        // name is built from the value: MoneyMax gives \"MoneyMaxEndingCard\".
        var (skeleton, card) = way switch
        {
            EndingWay.Retire => ("Effects/RetireSP", EndingAnimation.Retire),
            EndingWay.Cleared => ("Effects/ClearedSP", EndingAnimation.Cleared),
            _ => ("Effects/EndSP", way + "EndingCard"),
        };
        Assert.True(EndingAnimation.TryGet(card, out var name, out _));
        var data = Assert.IsType<SkeletonData>(Resources.LoadSkeleton(skeleton));
        var animation = Assert.IsType<SkeletonAnimation>(data.FindAnimation(name));
        var seal = EndingSeals.Sprite(way);

        // A slot counts as shown if the animation has a colour track for it; a slot without an
        // attachment gives null and matches no seal.
        var shown = animation.Slots.Where(t => t.Color is not null)
            .Select(t => data.Slots[t.Slot].Attachment)
            .Select(a => a is null ? null : data.Attachments[a].Sprite);
        Assert.Contains(seal, shown);
        Assert.NotNull(Resources.LoadSprite(seal));
    }
}

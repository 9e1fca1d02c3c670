/*
 * Looks at the badge as drawn, so it asks BuffTest for a host that can step frames and move the
 * pointer. A choice grants or ends the buff, and a step then lets the view catch up before its
 * texts are read.
 */
using Microsoft.Xna.Framework;
using Shitu.Play;

namespace Shitu.Game.Tests.Rules;

public class BuffBadgeViewTests() : BuffTest(inHost: true)
{
    private BuffItem Badge => Assert.Single(Badges).GetComponent<BuffItem>()!;

    [Fact]
    public void BadgeShowsItsBuffAndPointingAtItShowsTheDescription()
    {
        Run.UpdateGameingValue(Choice(buffs: 3));
        Host!.Step();
        Assert.Equal(("buff3", "说明3"), (Badge._nameText!.Text, Badge._descText!.Text));
        Assert.False(Badge._desc!.ActiveSelf);

        Host.MovePointerTo(Badge.SceneObject);
        Host.Step();
        Assert.True(Badge._desc.ActiveSelf);

        Host.MovePointerToCanvas(new Vector2(100, 100));
        Host.Step();
        Assert.False(Badge._desc.ActiveSelf);
    }

    [Fact]
    public void EndedBadgeIsEmptiedAndHidden()
    {
        Run.UpdateGameingValue(Choice(buffs: 1));
        // Kept now, because the Badge property demands exactly one live badge and would fail once
        // the buff has ended.
        var badge = Badge;
        Run.UpdateGameingValue(Choice());
        Host!.Step();
        Assert.Empty(Badges);
        Assert.Equal(("", ""), (badge._nameText!.Text, badge._descText!.Text));
    }
}

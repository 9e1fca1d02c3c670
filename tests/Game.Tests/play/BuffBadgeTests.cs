/*
 * Follows buffs through choices: UpdateGameingValue grants them and counts them down, and
 * RemoveBuffID ends one early. The tests compare the active ids, the badges in the bar, the logged
 * countdown and the lock events, which must agree at every stage.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

public class BuffBadgeTests : BuffTest
{
    [Fact]
    public void TwoChoiceBuffCountsDownAndEndsAtItsThirdChoice()
    {
        Run.UpdateGameingValue(Choice(buffs: 7));
        Assert.Equal("7", Assert.Single(Badges).Name);
        Run.UpdateGameingValue(Choice(money: 1));
        Assert.Equal([7], Active);
        Run.UpdateGameingValue(Choice(money: 1));
        // The granting choice counts as well, so buff 7 logs 2 at once, then 1, then 0, and ends
        // there.
        Assert.Equal(["buffID: 7 剩余时间： 2", "buffID: 7 剩余时间： 1", "buffID: 7 剩余时间： 0"], Countdown);
        Assert.Empty(Active);
        Assert.Empty(Badges);
        // Locked at the granting choice and the next; free at the third.
        Assert.Equal(6, Stats.money);
    }

    [Fact]
    public void GrantingAgainRefreshesTheOneBadge()
    {
        Run.UpdateGameingValue(Choice(buffs: 7));
        Run.UpdateGameingValue(Choice());
        Run.UpdateGameingValue(Choice(buffs: 7));
        Assert.Single(Badges);
        Run.UpdateGameingValue(Choice());
        Assert.Equal([7], Active);
        // With one buff active each choice logs one line, so the second from the end belongs to
        // the second grant: back to 2, where a countdown left alone would have reached 0.
        Assert.Equal("buffID: 7 剩余时间： 2", Countdown[^2]);
    }

    [Fact]
    public void RemovingTheSecondBadgeLeavesTheFirstCounting()
    {
        Run.UpdateGameingValue(Choice(buffs: [7, 4]));
        EventCenter.SendEvent(EventType.RemoveBuffID, 4);
        Assert.Equal([7], Active);
        Assert.Equal("7", Assert.Single(Badges).Name);
        Run.UpdateGameingValue(Choice());
        Assert.EndsWith("剩余时间： 1", Countdown[^1]);
    }

    [Fact]
    public void EndingALockBadgeUnlocksBeforeTheIdLeavesTheList()
    {
        Run.UpdateGameingValue(Choice(buffs: 3));
        // Filled while the unlock event is being sent; if the id left the list first, this would
        // stay empty. The listener is added after the grant, so it hears only the removal.
        var activeAtUnlock = new List<int>();
        EventCenter.AddEvent<TypeModel, bool>(EventType.BuffLockValue, (_, _) => activeAtUnlock.AddRange(Active));
        EventCenter.SendEvent(EventType.RemoveBuffID, 3);
        Assert.Equal(["unlock Relations"], Events.Where(e => e.StartsWith("unlock", StringComparison.Ordinal)));
        Assert.Equal([3], activeAtUnlock);
        Assert.Empty(Active);
    }

    [Fact]
    public void BadgesAreReusedFromThePool()
    {
        Run.UpdateGameingValue(Choice(buffs: 1));
        Run.UpdateGameingValue(Choice());
        Run.UpdateGameingValue(Choice(buffs: 4));
        // Children include objects that are not live badges. A new object for buff 4 would push
        // the count past 7.
        Assert.Equal(7, Bar.Node.Children.Count);
        Assert.Equal("4", Assert.Single(Badges).Name);
    }
}

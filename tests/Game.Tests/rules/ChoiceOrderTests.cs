using Shitu.Content;
using Shitu.Core;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

// With the badge bar listening, one choice that ends a buff by its count, refreshes one, locks two stats,
// ends one by its card and promotes: every event comes in the order the choice takes its steps, with the
// buffs listed at each as they stand at that step.
public class ChoiceOrderTests : BuffTest
{
    private readonly List<string> order = [];

    [Fact]
    public void EveryStepOfAChoiceIsAnnouncedInTheOrderTheRulesTakeIt()
    {
        SetRank(0, [105], 0, []);
        Run.UpdateGameingValue(Choice(buffs: [1, 3]));
        Run.PickCard(0);
        EventCenter.AddEvent<Buff>(EventType.CreateBuffItem, buff => order.Add("create " + buff.ID));
        EventCenter.AddEvent<int, int>(EventType.RefreshBuffContinueTime, (id, time) => order.Add("refresh " + id + " " + time));
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, time => order.Add("count " + time));
        EventCenter.AddEvent<Shitu.Engine.SceneObject>(EventType.ReturnBuffPool, view => order.Add("return " + view.Name));
        EventCenter.AddEvent<TypeModel, bool>(EventType.BuffLockValue, (stat, locked) =>
            order.Add((locked ? "lock " : "unlock ") + stat + " [" + string.Join(",", Active) + "]"));
        EventCenter.AddEvent<int>(EventType.RemoveBuffID, id => order.Add("remove " + id));
        EventCenter.AddEvent<bool>(EventType.LevelUpSuccessful, normol => order.Add("promoted " + normol + " level " + Stats.level));

        Run.UpdateGameingValue(Choice(money: 1, relations: 1, buffs: [6, 5, 7, 3]));

        // As delivered: the bar and the badges of the first choice listen before this test does, so what
        // they send in answer comes first. Buff 1 had no choice left: its badge goes and its lock is
        // released while it is still listed.
        Assert.Equal(
        [
            "create 6", "create 5", "create 7", "refresh 3 -1", "create 3",
            "return 1", "unlock Money [1,3,6,5,7]", "count 1",
            "lock Relations [3,6,5,7]",
            "remove 6", "return 6",
            "promoted False level 2",
            "lock Money [3,5,7]",
        ], order);
        Assert.Equal((5, 5), (Stats.money, Stats.relations));
        Assert.Equal(["3", "5", "7"], Badges.Select(b => b.Name).Order());
    }
}

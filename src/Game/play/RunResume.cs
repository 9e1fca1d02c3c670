using Shitu.Content;
using Shitu.Core;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// Takes a snapshot of the run in progress, and puts one back. The buffs' remaining choices live on their
/// badges, so putting a run back needs the badge bar listening, as it is on the play screen.
/// </summary>
public static class RunResume
{
    public static SavedRun Capture(int cardOnScreen)
    {
        var run = GameingPanelData.GetInstance();
        var value = run.gameingValue;
        var data = GameData.GetInstance();
        return new SavedRun
        {
            FamilyName = data.PlayerFamilyName ?? "",
            LastName = data.PlayerLastName ?? "",
            Peridales = run.CurPeridales,
            Value = new GameingValue
            {
                level = value.level, money = value.money, poll = value.poll,
                relations = value.relations, achievement = value.achievement, years = value.years,
            },
            FixedIndex = run.fixedCardCurrentCardIndex,
            NormalIndex = run.normalCardCurrentCardIndex,
            LevelIndex = run.levelCardCurrentCardIndex,
            DrawnCards = [.. CardsData.GetInstance().DrawnCardList],
            CardOnScreen = cardOnScreen,
            Buffs = [.. BuffData.GetInstance().curPlayerBuffList.Select(id => new SavedBuff(id, Remaining(id)))],
        };
    }

    /// <summary>
    /// Puts the saved run back and answers its card on screen; null when the table no longer has that card
    /// and a new one has to be drawn. Buffs the table no longer has are dropped.
    /// </summary>
    public static CardContent? Restore(SavedRun saved)
    {
        var data = GameData.GetInstance();
        data.PlayerFamilyName = saved.FamilyName;
        data.PlayerLastName = saved.LastName;
        var drawn = CardsData.GetInstance().DrawnCardList;
        drawn.Clear();
        drawn.AddRange(saved.DrawnCards);
        var buffs = BuffData.GetInstance();
        buffs.RemoveAllBuff();
        foreach (var (id, remaining) in saved.Buffs)
        {
            if (!buffs.buffDic.TryGetValue(id, out var buff))
                continue;
            EventCenter.SendEvent(EventType.CreateBuffItem, buff);
            EventCenter.SendEvent(EventType.RefreshBuffContinueTime, id, remaining);
            if (BuffItem.LockedStat(buff.buffType) is { } stat)
                EventCenter.SendEvent(EventType.BuffLockValue, stat, true);
        }
        return GameingPanelData.GetInstance().ResumeGameingData(saved.Value, saved.Peridales,
            saved.FixedIndex, saved.NormalIndex, saved.LevelIndex, saved.CardOnScreen);
    }

    private static int Remaining(int id)
    {
        var pool = GeneralMethod.GetInstance().GetObjectPool(DefaultConst.BuffPool);
        var badge = pool?.objPool
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<BuffItem>())
            .FirstOrDefault(b => b?.curBuffID == id);
        return badge?.ContinueTime ?? (BuffData.GetInstance().buffDic.TryGetValue(id, out var buff) ? buff.ContinueTime : 0);
    }
}

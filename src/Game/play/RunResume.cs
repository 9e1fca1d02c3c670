using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// Takes a snapshot of the run in progress, and puts one back. The buffs and their remaining choices are
/// read from the run rules; putting a run back announces each buff, so a listening badge bar shows it.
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
            FamilyName = Cut(data.PlayerFamilyName, SavedRunFormat.FamilyNameLimit),
            LastName = Cut(data.PlayerLastName, SavedRunFormat.LastNameLimit),
            Peridales = run.CurPeridales,
            Value = value.Copy(),
            FixedIndex = run.fixedCardCurrentCardIndex,
            NormalIndex = run.normalCardCurrentCardIndex,
            LevelIndex = run.levelCardCurrentCardIndex,
            DrawnCards = [.. CardsData.GetInstance().DrawnCardList],
            CardOnScreen = cardOnScreen,
            Buffs = [.. run.Rules.Buffs.All().Select(buff => new SavedBuff(buff.ID, buff.Remaining))],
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
        var table = BuffData.GetInstance().buffDic;
        var rules = GameingPanelData.GetInstance().Rules;
        GeneralMethod.GetInstance().RemoveAllBuff();
        foreach (var (id, remaining) in saved.Buffs)
        {
            if (!table.TryGetValue(id, out var buff))
                continue;
            rules.RestoreBuff(buff, remaining);
            EventCenter.SendEvent(EventType.CreateBuffItem, buff);
            if (BuffLocks.LockedStat(buff.buffType) is { } stat)
                EventCenter.SendEvent(EventType.BuffLockValue, stat, true);
        }
        return GameingPanelData.GetInstance().ResumeGameingData(saved.Value, saved.Peridales,
            saved.FixedIndex, saved.NormalIndex, saved.LevelIndex, saved.CardOnScreen);
    }

    // The name entry keeps names far shorter; a longer one (set by other means) would make a file no start reads back.
    private static string Cut(string? name, int limit)
    {
        if (name is null) return "";
        if (name.Length <= limit) return name;
        return name[..(char.IsHighSurrogate(name[limit - 1]) ? limit - 1 : limit)];
    }
}

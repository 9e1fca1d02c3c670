using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;

namespace Shitu.Play;

/// <summary>The rank bar's names and its two measures of progress through the current rank's cards.</summary>
public static class RankBar
{
    private static readonly string[] Names =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];

    /// <summary>
    /// The rank and the next one (none past the top rank: the bar shows 总统 alone); false for a level past the
    /// ranks, whose names stay as they were.
    /// </summary>
    public static bool TryNames(int level, out string current, out string next)
    {
        if (level < 0 || level >= Names.Length)
        {
            current = next = "";
            return false;
        }
        current = Names[level];
        next = level + 1 < Names.Length ? Names[level + 1] : "";
        return true;
    }

    /// <summary>Share of the drawn ponds' places used: where the bar animates to, and from next time.</summary>
    public static float PondProgress(GameingPanelData run) =>
        Ratio(run.normalCardCurrentCardIndex + run.levelCardCurrentCardIndex,
            run.NormalCardMaxIndex() + run.LevelCardMaxIndex());

    /// <summary>Share of all the rank's cards seen, the fixed list included: the bar set without animation.</summary>
    public static float RankProgress(GameingPanelData run)
    {
        var seen = run.fixedCardCurrentCardIndex + run.normalCardCurrentCardIndex + run.levelCardCurrentCardIndex;
        return Ratio(seen, FixedCount(run.gameingValue.level) + run.NormalCardMaxIndex() + run.LevelCardMaxIndex());
    }

    // A rank with no places (only past the last one) shows an empty bar rather than no number at all.
    private static float Ratio(int part, int whole) => whole > 0 ? (float)part / whole : 0;

    private static int FixedCount(int level)
    {
        var rows = CardsPondData.GetInstance().FixedCardPond.cardPondDataInfos;
        var peridales = GameData.GetInstance().Peridales;
        return peridales >= 0 && peridales < rows.Count && rows[peridales].TryGetValue(level, out var list) ? list.Count : 0;
    }
}

using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// Writes the career of the run in progress as it is played, a résumé line at each turning point: the
/// start, every rank reached, each answer that opens a chain of follow-up cards, each buff gained, the
/// answers given on promotion cards, and the ending.
/// </summary>
public static class CareerLog
{
    private static readonly string[] RankNames =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];

    private static readonly CallBack<bool> OnPromoted = Promoted;

    // The card on screen came as a follow-up: its answers go on a chain already begun.
    private static bool inChain;

    /// <summary>The career of the run that ended last, for the summary; null before any run ends.</summary>
    public static CareerRecord? LastEnded { get; private set; }

    public static string RankName(int rank) => RankNames[Math.Clamp(rank, 0, RankNames.Length - 1)];

    /// <summary>Listens for promotions; called once the event center is up.</summary>
    public static void Start()
    {
        LastEnded = null;
        EventCenter.AddEvent(EventType.LevelUpSuccessful, OnPromoted);
    }

    public static void Begin(GameingValue value)
    {
        inChain = false;
        CareerBook.GetInstance().BeginRun(new CareerLine(value.years, Rank(value.level), "初入仕途，自乡间起步。"));
    }

    /// <summary>A committed answer on <paramref name="card"/>; <paramref name="value"/> is the run after it.</summary>
    public static void Chose(CardContent card, ChoiceOutcome outcome, GameingValue value)
    {
        var book = CareerBook.GetInstance();
        var age = value.years - outcome.Years;
        var rank = Rank(value.level - outcome.PromotedBy);
        var answer = outcome.Effect.describe;
        var who = card.name.Length > 0 ? card.name : "有人";
        if (IsPromotionCard(card, rank))
            book.Add(new CareerLine(age, rank, "考察之际，" + who + "问及，答以「" + answer + "」。"));
        else if (outcome.FollowUp > 0 && !inChain)
            book.Add(new CareerLine(age, rank, who + "一事，答以「" + answer + "」，由此牵出后话。"));
        inChain = outcome.FollowUp > 0;
        foreach (var begun in outcome.Begun)
        {
            if (BuffData.GetInstance().buffDic.TryGetValue(begun.ID, out var buff) && buff.name.Length > 0)
                book.Add(new CareerLine(age, rank, "得「" + buff.name + "」。"));
        }
        if (outcome.PromotedBy > 0)
            book.Add(new CareerLine(age, Rank(value.level), "破格擢升" + RankName(value.level) + "。"));
    }

    /// <summary>
    /// The run ended with <paramref name="value"/>; its record row is already saved. The career is kept with
    /// that row and shown by the summary.
    /// </summary>
    public static void Ended(GameingValue value, string playerName)
    {
        var book = CareerBook.GetInstance();
        var headline = EndingWays.Headline(GeneralMethod.GetInstance().gameEndingMessage);
        book.Add(new CareerLine(value.years, Rank(value.level), (headline.Length > 0 ? headline : "仕途至此而终") + "。"));
        var newest = PlayerData.GetInstance().GetPlayerData().FirstOrDefault();
        // A record the disk refused leaves an older run at the top: that run keeps its own career.
        if (newest is not null && newest.Name == playerName && newest.years == value.years && newest.Level == value.level)
            LastEnded = book.Keep(newest);
        else
            LastEnded = new CareerRecord(playerName, "", "", [.. book.Current]);
    }

    private static void Promoted(bool normol)
    {
        // A buff's promotion is written with the answer that brought it.
        if (!normol || !GameingPanelData.IsVaildate()) return;
        var value = GameingPanelData.GetInstance().gameingValue;
        CareerBook.GetInstance().Add(new CareerLine(value.years, Rank(value.level), "升任" + RankName(value.level) + "。"));
    }

    private static bool IsPromotionCard(CardContent card, int rank)
    {
        var rows = CardsPondData.GetInstance().LevelCardPond.cardPondDataInfos;
        var row = GameingPanelData.GetInstance().CurPeridales;
        return row >= 0 && row < rows.Count && rows[row].TryGetValue(rank, out var pond) && pond.cardPondList.Contains(card.id);
    }

    private static int Rank(int level) => Math.Clamp(level, 0, RankNames.Length - 1);
}

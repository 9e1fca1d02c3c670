/*
 * Checks the fairness rules of the deck from two directions. The Breakages cases edit a
 * ContentCopy so that one rule is broken and look for the finding in the validator's output. The
 * remaining tests exercise the simulator's side: the policies that choose an answer, the tally of
 * achievements and the printed report. Tests that use policies or the tally directly keep a
 * ToolSession open around them.
 */
using System.Text.Json.Nodes;
using Shitu.Authoring;
using Shitu.Content;

namespace Shitu.Game.Tests.Authoring;

/// <summary>The checks that keep every answer priced, every card survivable and every achievement earnable.</summary>
public class FairDeckTests
{
    /// <summary>
    /// Each finding is matched against the text of a whole problem, so a fragment can hold the card
    /// number as well as the reason. Some edits show up far from the changed value: setting the
    /// EffectCard of card 1010016 to 0 cuts a chain, and the report is that achievement 1012 can no
    /// longer be earned.
    /// </summary>
    public static TheoryData<string, Action<JsonArray>, string> Breakages => new()
    {
        { "CardData", rows => Free(Side(rows, 1000010, "LeftEffect")), "卡 1000010：答案“买两头”什么都不改变" },
        {
            "CardData", rows =>
            {
                // The two drops hit different stats, and the rule still applies because it asks
                // only that either answer costs 5 or more somewhere. Money at -5 sits exactly on
                // that limit.
                Side(rows, 1000010, "LeftEffect")["Money"] = -5;
                Side(rows, 1000010, "RightEffect")["Poll"] = -6;
            },
            "卡 1000010：两个答案都让某项数值一次掉 5 点以上"
        },
        {
            "NormalCardPond", rows =>
            {
                // Three draws need at least 1.5 × 3 = 4.5 candidates, so five would be the fewest
                // that pass; three are given.
                rows[0]!["Card1"]!["Count"] = 3;
                rows[0]!["Card1"]!["Card"] = new JsonArray(1000010, 1000011, 1000012);
            },
            "Card1（村民）：要抽 3 张，候选只有 3 张，不到要抽张数的 1.5 倍"
        },
        { "CardData", rows => Side(rows, 1010016, "LeftEffect")["EffectCard"] = 0, "成就 1012：没有一局能拿到" },
        {
            "EndingData", rows =>
            {
                // Gives the first five ranks the same retirement year, after which achievement
                // 1021 is expected to come along with 1015 by itself.
                for (var rank = 0; rank < 5; rank++)
                    rows[rank]!["RetireEndingYear"] = 30;
            },
            "成就 1021：跟着成就 1015 自动到手"
        },
    };

    /// <summary>
    /// Contains leaves room for further findings, as one edit may break more than one rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachUnfairDeckIsReported(string table, Action<JsonArray> breakIt, string finding)
    {
        using var copy = new ContentCopy();
        copy.Edit(table, breakIt);
        Assert.Contains(Findings(copy.Folder), f => f.Contains(finding, StringComparison.Ordinal));
    }

    /// <summary>
    /// Poll is the lowest stat at 2, and the right answer raises it by 2, so the cautious policy
    /// goes right. The left answer changes nothing and is therefore free, which the other policy
    /// prefers.
    /// </summary>
    [Fact]
    public void AFreeSideIsTakenOverTheCautiousChoice()
    {
        using var session = new ToolSession(null);
        var stats = new GameingValue { money = 5, relations = 5, achievement = 5, poll = 2 };
        // The cautious player lifts the low poll; with a free side on offer the free-side player takes that instead.
        var card = new CardContent
        {
            leftEffects = new Effect { describe = "不了" },
            rightEffects = new Effect { describe = "去", poll = 2 },
        };
        Assert.False(new CautiousPolicy(new Random(1)).ChooseLeft(card, stats));
        Assert.True(new FreeSidePolicy(new Random(1)).ChooseLeft(card, stats));
        // A cost of one point is enough to make the left side no longer free, and the policy then
        // goes right as the cautious one does.
        card.leftEffects.money = -1;
        Assert.False(new FreeSidePolicy(new Random(1)).ChooseLeft(card, stats));
    }

    /// <summary>
    /// Three runs are played: the first earns 1013 twice, the second earns 1014, the third earns
    /// nothing. Shares are taken over the two runs that earned something, so 1013 gets 1 / 2 = 0.5
    /// and not 1 / 3, and the repeated call adds nothing. The FailedNumer call must not appear as
    /// an achievement with ID 0.
    /// </summary>
    [Fact]
    public void AnAchievementCountsOnceARunAmongTheRunsThatEarnAny()
    {
        using var session = new ToolSession(null);
        // The tally is never handed the calls; it picks them up from the shared AchievementData,
        // so it must exist before the first one. EndRun assigns what came since the previous
        // EndRun to one run.
        using var tally = new AchievementTally();
        var hook = AchievementData.GetInstance();
        hook.SetAchievements(SteamStateType.Normol, 1013, 0);
        hook.SetAchievements(SteamStateType.Normol, 1013, 0);
        tally.EndRun();
        hook.SetAchievements(SteamStateType.Normol, 1014, 0);
        hook.SetAchievements(SteamStateType.FailedNumer, 0, 1);
        tally.EndRun();
        tally.EndRun();
        Assert.Equal(2, tally.RunsEarningAny);
        Assert.Equal(0.5, tally.Share(1013));
        Assert.Equal(0.5, tally.Share(1014));
        Assert.Equal(0, tally.Share(0));
    }

    /// <summary>
    /// Checks labels and not figures, so a change of balance does not break it. No --row is given,
    /// and a line for row 4 is still expected.
    /// </summary>
    [Fact]
    public void TheReportCarriesTheReturningPlayerAndAchievementFigures()
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(["--runs", "20", "--seed", "4", "--policy", "free-side"], output));
        var report = output.ToString();
        Assert.Contains("repeats over runs 6-10 of ten in a row: ", report);
        Assert.Contains("achievements earned (share of the ", report);
        Assert.Contains("row 4: top rank held ", report);
    }

    private static List<string> Findings(string folder) =>
        ContentValidator.Check(folder, TextWriter.Null).Select(p => p.ToString()).ToList();

    private static JsonObject Side(JsonArray rows, int id, string side) => ContentCopy.Card(rows, id)[side]![0]!.AsObject();

    /// <summary>
    /// Clears the four stats and the buffs of an answer but leaves years and EffectCard as they
    /// are.
    /// </summary>
    private static void Free(JsonObject side)
    {
        foreach (var key in new[] { "Money", "Relations", "Achievement", "Poll" })
            side[key] = 0;
        side["Buff"] = new JsonArray();
    }
}

/*
 * Covers the validator from the unchanged content, which must give no problem, to single broken
 * values, each of which must be reported at the right place. Most cases go through Breakages: edit
 * a ContentCopy, run ContentValidator.Check, look for one matching problem. ValidateCommand is
 * tested for its exit codes, 1 when problems were found and 2 when the folder cannot be checked at
 * all.
 */
using System.Text.Json.Nodes;
using Shitu.Authoring;

namespace Shitu.Game.Tests.Authoring;

public class ValidatorTests
{
    /// <summary>
    /// A null folder selects the shipped content. The notes are collected but not asserted on, so
    /// only real problems fail the test.
    /// </summary>
    [Fact]
    public void ShippedContentHasNoProblem()
    {
        var notes = new StringWriter();
        Assert.Empty(ContentValidator.Check(null, notes));
    }

    /// <summary>
    /// The total of one problem also shows that the rest of the copied content passes, so the edit
    /// alone accounts for the exit code 1.
    /// </summary>
    [Fact]
    public void ValidateCommandPrintsEachProblemAndFails()
    {
        using var copy = new ContentCopy();
        copy.Edit("CardData", rows => ContentCopy.Card(rows, 1000010)["SoundType"] = 1);
        var output = new StringWriter();
        Assert.Equal(1, ValidateCommand.Run([copy.Folder], output));
        Assert.Contains("Data/CardData 第6行：卡 1000010：SoundType 应为 2", output.ToString());
        Assert.Contains("1 problem(s)", output.ToString());
    }

    /// <summary>
    /// Each case names the edited table, the edit, the table expected in the report, a place and a
    /// fragment of the reason. The place is a card ID when the report is about CardData, a
    /// zero-based row for other tables, and null when the problem has no row. The edited and the
    /// reported table can differ: a new Value in row 9 of BuffData is reported at card 1040025.
    /// Several values lie just past a limit, such as 61 characters where 60 are allowed.
    /// </summary>
    public static TheoryData<string, Action<JsonArray>, string, int?, string> Breakages => new()
    {
        { "CardData", rows => Left(rows, 1000012)["EffectCard"] = 1000011, "Data/CardData", 1000012, "不是后续卡" },
        { "CardData", rows => ContentCopy.Card(rows, 1000010)["SoundType"] = 1, "Data/CardData", 1000010, "SoundType 应为 2" },
        { "CardData", rows => ContentCopy.Card(rows, 1000010)["RoleName"] = "nobody", "Data/CardData", 1000010, "不是已有的头像" },
        { "CardData", rows => Left(rows, 1000010)["Describe"] = "这个答案写得实在太长了吧", "Data/CardData", 1000010, "超过 10 个字" },
        { "CardData", rows => ContentCopy.Card(rows, 1000010)["CardDescription"] = "{1}，你好{", "Data/CardData", 1000010, "花括号" },
        { "CardData", rows => ContentCopy.Card(rows, 1000010)["Name"] = "一个名字长得说话人标签放不下的村民", "Data/CardData", 1000010, "只放得下 1 行" },
        { "CardData", rows => ContentCopy.Card(rows, 1000010)["CardDescription"] = new string('长', 61), "Data/CardData", 1000010, "超过 60 个字" },
        { "CardData", rows => Left(rows, 1000010)["Buff"] = new JsonArray(999), "Data/CardData", 1000010, "buff 999 不存在" },
        { "CardData", rows => Left(rows, 1000010)["Buff"] = new JsonArray(2), "Data/CardData", 1000010, "当场锁住了政绩" },
        { "CardData", rows => Left(rows, 1000010)["Buff"] = new JsonArray(10), "Data/CardData", 1000010, "既升级又可能结束这一局" },
        { "FixedCardPond", rows => rows[0]!["Card1"] = new JsonArray(1000002, 1000001), "Data/FixedCardPond", 0, "它的后续卡会被跳过" },
        { "FixedCardPond", rows => rows[1]!["Card3"] = new JsonArray(4242), "Data/FixedCardPond", 1, "卡 4242 不存在" },
        { "NormalCardPond", rows => rows[2]!["Card4"]!["Count"] = 40, "Data/NormalCardPond", 2, "会重复出卡" },
        { "NormalCardPond", rows => rows[0]!["Card1"]!["Card"]!.AsArray().Add(1000051), "Data/NormalCardPond", 0, "是后续卡，不会被随机抽到" },
        { "NormalCardPond", rows => rows[0]!["Card3"]!["Card"]!.AsArray().Add(1030025), "Data/NormalCardPond", 0, "在这个周目里到这一级为止都不会出现" },
        { "EndingData", rows => rows[3]!["PollMaxEnding"] = "没有分号的结局", "Data/EndingData", 3, "应写成“标题;描述”" },
        { "EndingData", rows => rows[5]!["MoneyMaxEndingCard"] = "Money", "Data/EndingData", 5, "应为 “MoneyMaxEndingCard”" },
        { "EndingData", rows => rows[0]!["RetireEndingYear"] = 22, "Data/EndingData", 0, "立刻退休" },
        { "BuffData", rows => rows[12]!["Value"] = 1000010, "Data/BuffData", 12, "不在这条后续链上" },
        { "BuffData", rows => rows[9]!["Value"] = 9, "Data/CardData", 1040025, "会升到“总统”之上" },
        { "DirtyData", rows => rows[0]!["Value"] = "坏词,,", "Data/DirtyData", null, "有空词" },
    };

    /// <summary>
    /// With a null place the comparison holds only for a problem that has no row either, so the
    /// DirtyData case also checks that no row is claimed. Other problems caused by the same edit
    /// are allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachBreakageIsReportedWithItsTableAndRow(string table, Action<JsonArray> breakIt, string source, int? rowOrCard, string reason)
    {
        using var copy = new ContentCopy();
        copy.Edit(table, breakIt);
        // Card problems name the card's row; the tests name the card.
        var row = source == "Data/CardData" && rowOrCard is { } id ? copy.CardRow(id) : rowOrCard;
        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);
        Assert.Contains(problems, p => p.Source == source && p.Row == row && p.Problem.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// The plain Delete works only on an empty folder, so the test would also fail if the command
    /// had left something in it.
    /// </summary>
    [Fact]
    public void AFolderWithoutTablesIsRefused()
    {
        var empty = Directory.CreateTempSubdirectory("shitu-empty-").FullName;
        Assert.Equal(2, ValidateCommand.Run([empty], TextWriter.Null));
        Directory.Delete(empty);
    }

    /// <summary>
    /// Finds the card by its ID, so reordering the table does not disturb the cases, and returns
    /// the first entry of its left side.
    /// </summary>
    private static JsonObject Left(JsonArray rows, int id) => ContentCopy.Card(rows, id)["LeftEffect"]![0]!.AsObject();
}

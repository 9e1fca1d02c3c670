/*
 * Damages a fresh copy of the content tables in one way per case and checks that ContentValidator
 * names the table, the row and the reason. ContentCopy supplies the folder, Edit changes a table's
 * rows in place, and Check then reads the folder again, so the edit has to come first. The two
 * tests on member names skip the copy and feed literal JSON straight to TableRows and TableValue.
 * Expected reasons are fragments of the validator's own messages, so rewording a message there
 * breaks cases here.
 */
using System.Text.Json.Nodes;
using Shitu.Authoring;
using Shitu.Content;
using Shitu.Engine.Tests;

namespace Shitu.Game.Tests.Authoring;

public class DamagedContentTests
{
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void ATableThatIsNoRegularFileIsReportedInsteadOfRead(string kind)
    {
        // Where OddFiles is not supported the case returns early and counts as passed without
        // having checked anything.
        if (!OddFiles.Supported) return;
        using var copy = new ContentCopy();
        var table = Path.Combine(copy.Folder, "Data", "BuffData.json");
        // Frees the path, so that what OddFiles.Make creates takes the place of the table under
        // the same name.
        File.Delete(table);
        OddFiles.Make(kind, table);
        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);
        Assert.Contains(problems, p => p.Source == "Data/BuffData");
    }

    /// <summary>
    /// The doubled backslash leaves the escape in the JSON text: the first case names a member with
    /// a lone high surrogate, which has no valid string form, and the second repeats the member
    /// "a". With an object at the top level, TableRows.Of itself must throw.
    /// </summary>
    [Theory]
    [InlineData("{\"\\ud800\":{\"ID\":1}}")]
    [InlineData("{\"a\":{\"ID\":1},\"a\":{\"ID\":2}}")]
    public void ATopLevelObjectWithUnusableMemberNamesIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => TableRows.Of(text));
    }

    /// <summary>
    /// Here the fault sits inside one row, so TableRows.Of has to succeed and only reading a field
    /// may throw. Of is called outside Assert.Throws for that reason. In the second case the wanted
    /// "ID" is sound and a neighbouring name is the broken one, yet reading "ID" must still fail.
    /// </summary>
    [Theory]
    [InlineData("[{\"ID\":1,\"ID\":2}]")]
    [InlineData("[{\"\\udc00\":1,\"ID\":2}]")]
    public void ARowWithUnusableMemberNamesIsAFormatErrorOfThatRow(string text)
    {
        var row = TableRows.Of(text)[0];
        Assert.Throws<FormatException>(() => TableValue.Field(row, "ID"));
    }

    /// <summary>
    /// Three loops without an end: a card that follows itself, two cards that follow each other,
    /// and a card whose two answers both lead back to it with opposite effects. The first two
    /// change no value at all; the third can be played so that the changes cancel out.
    /// </summary>
    [Theory]
    [InlineData("self", "不改变任何数值")]
    [InlineData("pair", "不改变任何数值")]
    [InlineData("undoing", "相互抵消")]
    public void FollowUpLoopsThatCanRepeatForEverAreReported(string loop, string reason)
    {
        using var copy = new ContentCopy();
        // Filled inside the Edit callback, because the IDs are known only once the rows are open,
        // and read again by the assertions below.
        int first = 0, second = 0;
        copy.Edit("CardData", rows =>
        {
            // Only effect cards are used, since a follow-up that points at another kind of card is
            // reported as a different problem. The copy must hold at least two of them.
            var effects = rows.Select(r => r!.AsObject()).Where(r => r["IsEffectCard"]!.GetValue<bool>()).ToList();
            (first, second) = (effects[0]["ID"]!.GetValue<int>(), effects[1]["ID"]!.GetValue<int>());
            switch (loop)
            {
                case "self":
                    Answer(effects[0], "LeftEffect", first);
                    break;
                case "pair":
                    Answer(effects[0], "LeftEffect", second);
                    Answer(effects[1], "RightEffect", first);
                    break;
                case "undoing":
                    // Left once and right twice gives 2 - 1 - 1 = 0, so money comes back to where
                    // it was and the loop can go on.
                    Answer(effects[0], "LeftEffect", first, money: 2);
                    Answer(effects[0], "RightEffect", first, money: -1);
                    break;
            }
        });
        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);
        // Single asks for exactly one loop report, also for "pair", where both cards lie on the
        // same loop. Problems of other kinds are ignored.
        var found = Assert.Single(problems, p => p.Problem.Contains("后续卡循环"));
        Assert.Equal(("Data/CardData", copy.CardRow(first)), (found.Source, found.Row));
        Assert.Contains(reason, found.Problem);
        // The printed path has to start at the first card and its left answer.
        Assert.Contains(first + " 左 → ", found.Problem);
    }

    /// <summary>
    /// The counterpart of the test above: one pass adds 1 to money or 1 to the age, so the values
    /// cannot repeat. Money going up by 1 a pass gets from 5 to its upper bound of 10 in five
    /// passes, which is why such a loop must not be reported.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void AFollowUpLoopThatMovesAStatOrTheAgeEndsInTimeAndPasses(int money, int years)
    {
        using var copy = new ContentCopy();
        copy.Edit("CardData", rows =>
        {
            var card = rows.Select(r => r!.AsObject()).First(r => r["IsEffectCard"]!.GetValue<bool>());
            Answer(card, "LeftEffect", card["ID"]!.GetValue<int>(), money, years);
        });
        Assert.DoesNotContain(ContentValidator.Check(copy.Folder, TextWriter.Null), p => p.Problem.Contains("后续卡循环"));
    }

    /// <summary>
    /// Each case holds the table, the edit, the zero-based row expected in the report and a
    /// fragment of the reason. For duplicates the later row is blamed: when row 5 takes the ID of
    /// row 2, the problem belongs to row 5. A fragment may also fix how a value is printed, as with
    /// the JSON value true, which appears as "True".
    /// </summary>
    public static TheoryData<string, Action<JsonArray>, int, string> BadValues => new()
    {
        { "CardData", rows => Side(rows)["Money"] = int.MaxValue, 0, "Money 为 2147483647" },
        { "CardData", rows => Side(rows)["years"] = -3, 0, "years 为 -3" },
        { "CardData", rows => rows[0]!["Name"] = 5, 0, "Name 应为文本，却是 5" },
        { "CardData", rows => Side(rows)["Describe"] = true, 0, "Describe 应为文本，却是 True" },
        { "CardData", rows => rows[0]!["CardDescription"] = "你好\u0007{1}", 0, "控制字符" },
        { "CardData", rows => Side(rows)["Describe"] = "好{", 0, "花括号会原样显示" },
        { "BuffData", rows => rows[1]!["Describe"] = "三次选择{2}", 1, "花括号会原样显示" },
        { "NormalCardPond", rows => rows[2]!["Card3"]!["Count"] = -1, 2, "Card3 的 Count 为 -1" },
        { "EndingData", rows => rows[4]!["Level"] = -1, 4, "Level -1 不是 0 到 11" },
        { "EndingData", rows => rows[4]!["Level"] = 3, 4, "Level 3 重复" },
        { "BestWordsData", rows => rows[5]!["ID"] = rows[2]!["ID"]!.GetValue<int>(), 5, "重复" },
        { "BestWordsData", rows => rows[5]!["ID"] = -7, 5, "ID -7 不能为负" },
        { "BestWordsData", rows => rows[5]!["Name"] = "《书名》\n", 5, "控制字符" },
        { "DirtyData", rows => rows[0]!["Value"] = 12, 0, "Value 应为文本" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ValuesTheLoadersWouldTakeButThatMakeNoSenseAreReportedWithTheirRow(string table, Action<JsonArray> breakIt, int row, string reason)
    {
        using var copy = new ContentCopy();
        copy.Edit(table, breakIt);
        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);
        // Source, row and reason must all match on one and the same problem; three separate checks
        // could be met by three different problems.
        Assert.Contains(problems, p => p.Source == "Data/" + table && p.Row == row && p.Problem.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// A side is an array of answers, and the edits touch its first entry, here on the left side of
    /// the first card.
    /// </summary>
    private static JsonObject Side(JsonArray rows) => rows[0]!["LeftEffect"]![0]!.AsObject();

    /// <summary>
    /// Points the first answer of a side at a follow-up card and overwrites its other effects.
    /// Relations, Achievement, Poll and Buff must be cleared, because values left over from the
    /// copied card could move a stat and turn an endless loop into one that ends.
    /// </summary>
    private static void Answer(JsonObject card, string side, int followUp, int money = 0, int years = 0)
    {
        var answer = card[side]![0]!.AsObject();
        answer["EffectCard"] = followUp;
        answer["Money"] = money;
        answer["years"] = years;
        foreach (var stat in new[] { "Relations", "Achievement", "Poll" })
            answer[stat] = 0;
        answer["Buff"] = new JsonArray();
    }
}

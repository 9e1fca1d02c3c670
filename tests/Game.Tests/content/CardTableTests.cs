/*
 * Checks how CardsData turns the card table into cards, and what it drops, logs and records when
 * the table is damaged. GameStateTest resets the shared state and captures the log before each
 * test; the constructor here then selects the "Cards" fixture. Reading happens when the instance
 * is first fetched, so a test may still replace the content source before it touches Cards. Errors
 * holds the log lines, while LoadProblems tells whether the game may start.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

public class CardTableTests : GameStateTest
{
    public CardTableTests() => UseFixture("Cards");

    /// <summary>
    /// Fetches the instance at each use, so creating the test class does not load the table yet.
    /// </summary>
    private static CardsData Cards => CardsData.GetInstance();

    [Fact]
    public void RowsAreReadWithTheirValueForms()
    {
        var card = Cards.CardData.cardContentDic[1001];
        Assert.Equal((1, 2, "开篇", "farmer_old", "老农"), (card.cardType, card.soundType, card.cardName, card.roleName, card.name));
        // The placeholders must come through loading unfilled.
        Assert.Equal("{0}{1}，今年收成如何？", card.cardDescription);
        Assert.True(card.isEffectCard);
        Assert.Equal(1001, Cards.CardData.cardContentDic[1003].conditionCard);
    }

    /// <summary>
    /// The bad entry "abc" costs one log line and nothing else: the buff IDs around it, 3 and 5,
    /// stay in order.
    /// </summary>
    [Fact]
    public void SideKeepsItsLastEntryAndSkipsBadBuffIds()
    {
        var right = Cards.CardData.cardContentDic[1001].rightEffects;
        Assert.Equal(("好", 1003, 1, -1, 2, -2, 1), (right.describe, right.card, right.money, right.relations, right.achievement, right.poll, right.years));
        Assert.Equal([3, 5], right.buffList);
        var buffLine = Assert.Single(Errors, e => e.StartsWith("buff类型错误: ", StringComparison.Ordinal));
        Assert.EndsWith(" abc", buffLine);
    }

    /// <summary>
    /// Both forms must give a real effect with empty text, zeros and an empty list, so code that
    /// reads a side needs no null check.
    /// </summary>
    [Fact]
    public void NullOrNonArraySideIsTheZeroEffect()
    {
        foreach (var effect in new[] { Cards.CardData.cardContentDic[1001].leftEffects, Cards.CardData.cardContentDic[1003].leftEffects })
        {
            Assert.Equal(("", 0, 0, 0), (effect.describe, effect.card, effect.money, effect.years));
            Assert.Empty(effect.buffList);
        }
    }

    [Fact]
    public void BadRowsAreDroppedWithOneLineEachAndTheirIdsStayListed()
    {
        // 1002: letter in CardType; second 1001: duplicate; 1004: entry without "Buff"; 1005: no "RightEffect".
        Assert.Equal([1001, 1003], Cards.CardData.cardContentDic.Keys.Order());
        // All six IDs are listed, the dropped ones and the second 1001 included, so this list
        // cannot serve as a list of cards that exist.
        Assert.Equal([1001, 1002, 1003, 1001, 1004, 1005], Cards.AllCardDataIDList);
        var rowLines = Errors.Where(e => e.StartsWith("CardData： ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, rowLines.Count);
        Assert.All(rowLines, line => Assert.Contains(" 数据错误  ", line));
        Assert.False(LoadProblems.AnyBlocking);
        // Four dropped rows plus the one bad buff ID make five problems, none of which blocks the
        // game.
        Assert.Equal(5, LoadProblems.All.Count);
    }

    /// <summary>
    /// The size of the damage depends on where the bad text sits. In the Name of 2001 it costs the
    /// whole row; among the buffs of 2002 it costs that one entry and leaves [3, 5]. Each case must
    /// still produce its log line although the value itself cannot be printed.
    /// </summary>
    [Fact]
    public void ValueWithoutATextFormBreaksOnlyItsOwnGuard()
    {
        // A lone surrogate escape cannot become text, not even for the log line.
        ContentSource.UseReader(_ => "[" + Row(2001, "\"\\uD800\"", "[3]") + "," + Row(2002, "\"n\"", "[3,\"\\uDC00\",5]") + "]");
        Assert.Equal([2002], Cards.CardData.cardContentDic.Keys);
        Assert.Equal([3, 5], Cards.CardData.cardContentDic[2002].rightEffects.buffList);
        Assert.Single(Errors, e => e.StartsWith("CardData： ", StringComparison.Ordinal));
        Assert.Single(Errors, e => e.StartsWith("buff类型错误: ", StringComparison.Ordinal));
        Assert.False(LoadProblems.AnyBlocking);
    }

    /// <summary>
    /// Builds one complete card row. The name and buffs are pasted in as raw JSON, so callers bring
    /// their own quotes and brackets, which lets them insert escapes that a serializer would not
    /// write.
    /// </summary>
    private static string Row(int id, string name, string buffs) =>
        "{\"ID\":" + id + ",\"CardType\":1,\"SoundType\":1,\"CardName\":\"\",\"RoleName\":\"\",\"Name\":" + name +
        ",\"CardDescription\":\"\",\"ConditionCard\":0,\"IsEffectCard\":false,\"LeftEffect\":null,\"RightEffect\":[{\"Describe\":\"\"," +
        "\"EffectCard\":0,\"Money\":0,\"Relations\":0,\"Achievement\":0,\"Poll\":0,\"years\":0,\"Buff\":" + buffs + "}]}";

    /// <summary>
    /// The list is emptied in place and never replaced, so code that holds a reference keeps seeing
    /// the current draws. Card 1003 is recorded once for two calls, and the unknown 4242 gives null
    /// and a log line but no entry.
    /// </summary>
    [Fact]
    public void GetCardRecordsEachCardOnceAndKeepsTheListObject()
    {
        var drawn = Cards.DrawnCardList;
        Cards.GetCard(1003);
        Cards.GetCard(1003);
        Assert.Null(Cards.GetCard(4242));
        Assert.Equal([1003], drawn);
        Assert.Contains("卡片ID为空: 4242", Errors);
        Cards.ClearDrawnCardList();
        Assert.Same(drawn, Cards.DrawnCardList);
        Assert.Empty(drawn);
    }

    [Fact]
    public void MissingTableIsLoggedAndBlocksTheGame()
    {
        UseFixture("Missing");
        // Drops any loaded instance so that the next fetch reads from the new folder. Clearing the
        // problems lets Single count only those of this read.
        CardsData.DestroyInstance();
        LoadProblems.Clear();
        Assert.Empty(CardsData.GetInstance().CardData.cardContentDic);
        Assert.Contains(Errors, e => e.StartsWith("读取失败,该文件路径不存在:", StringComparison.Ordinal) && e.EndsWith("Data/CardData", StringComparison.Ordinal));
        var problem = Assert.Single(LoadProblems.All);
        Assert.True(problem.Blocking);
        Assert.Equal("Data/CardData", problem.Source);
    }

    /// <summary>
    /// The "Resources/" in the logged path shows that the resource loader was asked. Root points at
    /// a folder without the table to provoke that line.
    /// </summary>
    [Fact]
    public void PackagedResourcesAreReadThroughTheResourceLoader()
    {
        ContentSource.UseResources();
        Shitu.Engine.Resources.Root = Path.Combine(AppContext.BaseDirectory, "fixtures", "Missing");
        try
        {
            CardsData.DestroyInstance();
            CardsData.GetInstance();
            Assert.Contains("读取失败,该文件路径不存在:Resources/Data/CardData", Errors);
        }
        finally
        {
            // Root is static and would otherwise outlast this test.
            Shitu.Engine.Resources.Reset();
        }
    }
}

/*
 * Feeds hand-made values to GameIsOver and checks its answer, the ending text and card it leaves
 * on the service, and the achievement reported. A stat ends the run at 0 or below and at 10 or
 * above. The text and card stay on the singleton until another ending replaces them.
 */
using Shitu.Content;
using Shitu.Rules;

namespace Shitu.Game.Tests.Rules;

public class RunEndTests : RunTest
{
    private static GeneralMethod General => GeneralMethod.GetInstance();

    // level, money, relations, achievement, poll, years → over, ending text, ending card, achievement (0: none)
    [Theory]
    [InlineData(0, 10, 5, 5, 5, 30, true, "MoneyMax0;描述", "MoneyMaxEndingCard", 1007)]
    [InlineData(0, 0, 5, 5, 10, 30, true, "MoneyMin0;描述", "MoneyMinEndingCard", 1006)]
    [InlineData(3, 5, 10, 5, 5, 30, true, "RelationsMax3;描述", "RelationsMaxEndingCard", 1009)]
    [InlineData(3, 5, -2, 5, 5, 30, true, "RelationsMin3;描述", "RelationsMinEndingCard", 1008)]
    [InlineData(0, 5, 5, 11, 0, 30, true, "AchievementMax0;描述", "AchievementMaxEndingCard", 1005)]
    [InlineData(0, 5, 5, 0, 5, 30, true, "AchievementMin0;描述", "AchievementMinEndingCard", 1004)]
    [InlineData(0, 5, 5, 5, 10, 30, true, "PollMax0;描述", "PollMaxEndingCard", 1011)]
    [InlineData(0, 5, 5, 5, 0, 30, true, "PollMin0;描述", "PollMinEndingCard", 1010)]
    [InlineData(0, 10, 5, 5, 5, 60, true, "Retire0;描述", "RetireEndCard", 0)]
    [InlineData(2, 5, 5, 5, 5, 61, false, null, null, 0)]
    [InlineData(11, 5, 5, 5, 5, 30, false, "Cleared11;描述", "Cleared", 0)]
    [InlineData(13, 5, 5, 5, 5, 71, true, "Retire11;描述", "RetireEndCard", 0)]
    [InlineData(13, 5, 5, 5, 5, 30, false, "Cleared11;描述", "Cleared", 0)]
    public void JudgementFollowsTheTableOrder(int level, int money, int relations, int achievement, int poll, int years,
        bool over, string? message, string? card, int reported)
    {
        // The order shows where two endings apply: money 0 beats poll 10, and money 10 at 60 years
        // still gives retirement. The retiring age depends on the level: 60 is enough at level 0,
        // but 61 is not at level 2. Level 13 takes the texts of level 11, whose cleared ending is
        // set although the run is not over.
        var value = new GameingValue { level = level, money = money, relations = relations, achievement = achievement, poll = poll, years = years };
        Assert.Equal(over, General.GameIsOver(value));
        Assert.Equal((message, card), (General.gameEndingMessage, General.gameEndingCard));
        Assert.Equal(reported == 0 ? [] : [reported], Achievements);
    }

    [Fact]
    public void RunThatGoesOnKeepsTheEarlierEnding()
    {
        // This call sets the cleared ending. The next one finds no ending, so it must leave that
        // text and card in place.
        General.GameIsOver(new GameingValue { level = 11, money = 5, relations = 5, achievement = 5, poll = 5, years = 30 });
        Assert.False(General.GameIsOver(new GameingValue { level = 4, money = 5, relations = 5, achievement = 5, poll = 5, years = 30 }));
        Assert.Equal("Cleared", General.gameEndingCard);
    }
}

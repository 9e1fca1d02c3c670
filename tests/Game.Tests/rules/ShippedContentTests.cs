/*
 * Checks the packaged content in two ways: loading every table without complaint, then playing 20
 * seeded games per playthrough with random answers. The second test feeds each answer's follow-up
 * card into the next draw until a game ends.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Start;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

/// <summary>The packaged tables load cleanly, and runs over them always reach an end.</summary>
public class ShippedContentTests : GameStateTest
{
    [Fact]
    public void EveryTableLoadsWithoutAProblem()
    {
        Assert.True(ContentTables.Load());
        Assert.Empty(LoadProblems.All);
        Assert.DoesNotContain(LogLines.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void RunsOfEveryPlaythroughEnd(int peridales)
    {
        // A fixed seed per playthrough makes a failing game repeatable.
        Rng.Seed(peridales);
        BootWithoutPanels();
        ViewCatalog.RegisterAll();
        var badges = new SceneObject("BuffBar").AddComponent<BuffManager>();
        badges.AddEventListener();
        var chapterEnded = false;
        EventCenter.AddEvent(EventType.ChapterFinal, () => chapterEnded = true);
        GameData.GetInstance().Peridales = peridales;
        var run = GameingPanelData.GetInstance();
        var general = GeneralMethod.GetInstance();

        for (var game = 0; game < 20; game++)
        {
            // All 20 games share the same singletons, so drawn cards and buffs are cleared before
            // each one.
            general.ClearDrawnCardList();
            general.RemoveAllBuff();
            run.InitializeGameingData();
            chapterEnded = false;
            var followUp = 0;
            var choices = 0;
            for (; choices < 1000; choices++)
            {
                var card = run.PickCard(followUp);
                // Reset at once, so a draw that gives no card does not ask for the same follow-up
                // again.
                followUp = 0;
                if (chapterEnded) break;
                // An empty draw still uses up one of the 1000 choices, so endless empty draws fail
                // the test instead of hanging it.
                if (card is null) continue;
                var effect = Rng.Range(0, 2) == 0 ? card.leftEffects : card.rightEffects;
                run.UpdateGameingValue(effect);
                run.gameingValue.years += effect.years;
                followUp = effect.card;
                if (general.GameIsOver(run.gameingValue)) break;
            }
            Assert.True(choices < 1000, "run " + game + " did not end");
        }
        Assert.DoesNotContain(LogLines.Entries, e => e.Level == LogLevel.Error);
        badges.RemoveAllEventListener();
    }
}

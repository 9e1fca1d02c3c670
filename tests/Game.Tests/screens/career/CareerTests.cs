/*
 * Follows a run's career from the answers given in play to the career panel, and into the file
 * that outlives a restart. The tests play cards whose effects they set themselves, end the run on
 * money, and open the career from the summary or from a row of the records. Summary and Career
 * find their panel among the open ones, so each must be on screen before it is read.
 * CareerOption.Shown decides only whether the buttons appear; the runs are recorded either way.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

public class CareerTests : ExtrasSession
{
    private SettlementPanel Summary => UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();

    private static CareerPanel Career => UIManager.GetInstance().OpenPanels.OfType<CareerPanel>().Single();

    private static string CareerPath => Path.Combine(Paths.DataFolder, CareerBook.FileName);

    /// <summary>
    /// The buff needs a name because its career line quotes it, and a type that locks a stat. First
    /// throws if the table holds no such buff.
    /// </summary>
    private static Buff ALockBuff() =>
        BuffData.GetInstance().buffDic.Values.First(b => b.name.Length > 0 && BuffLocks.LockedStat(b.buffType) is not null);

    /// <summary>Another card of the table, to stand as the first answer's follow-up.</summary>
    private CardContent AnotherCard() =>
        CardsData.GetInstance().CardData.cardContentDic.Values.First(c => !c.isEffectCard && c.id != Card!.id && c.name.Length > 0);

    /// <summary>Ends the run on the card on screen, money over the top, and waits until the summary's bar has risen.</summary>
    private void EndRunRich()
    {
        Stats.money = 9;
        // Besides the money, the follow-up card and the buffs are cleared, so this answer adds no
        // chain or buff of its own before the ending.
        Card!.rightEffects.money = 3;
        (Card.rightEffects.card, Card.rightEffects.buffList) = (0, []);
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        Host.RunFor(9);
    }

    private static string[] Lines() => [.. Career._rows.Select(r => r.Line)];

    [Fact]
    public void TheCareerIsWrittenAsTheRunIsPlayedShownFromTheSummaryAndOpenedAgainFromTheRecordsAfterARestart()
    {
        CareerOption.Shown = true;
        // A career is found by the name and the moment its run ended, to the second; two runs played out in
        // one second of a test would be one career.
        PlayerData.Clock = new FixedClock(new DateTime(2026, 3, 1, 9, 0, 0));
        StartRun();
        // The answers given here must not end the run, so this is called again for the follow-up
        // card before it is answered.
        KeepTheRunAlive();
        var first = Card!;
        var buff = ALockBuff();
        // AnotherCard leaves out the card on screen, so the id check after the drag proves that
        // the follow-up was really drawn.
        var next = AnotherCard();
        (first.rightEffects.card, first.rightEffects.buffList) = (next.id, [buff.ID]);
        var answer = first.rightEffects.describe;
        Drag(right: true);
        Host.RunFor(1.5f);
        WaitForInput();
        Assert.Equal(next.id, Card!.id);
        // An answer on the follow-up goes on the chain already begun: no new line for it.
        KeepTheRunAlive();
        // The second answer leads back to the first card and gives no buff, which keeps the chain
        // going.
        Card.rightEffects.card = first.id;
        Card.rightEffects.buffList = [];
        Drag(right: true);
        Host.RunFor(1.5f);
        WaitForInput();
        EndRunRich();
        // Age and headline are taken while the finished run is still loaded; the relaunch and the
        // second run come later.
        var age = Stats.years;
        var headline = EndingWays.Headline(GeneralMethod.GetInstance().gameEndingMessage);

        Assert.True(Summary._careerBtn!.SceneObject.ActiveInHierarchy);
        Host.Click(Summary._careerBtn.SceneObject);
        Host.Step();
        Assert.Equal(CareerPanel.PanelName, TopPanel);
        // Four lines for three answers: the start, the first answer with its follow-up, the buff
        // and the ending. Only the ending takes its age from the run; the others stay at 22.
        var expected = new[]
        {
            "22岁 · 村民 · 初入仕途，自乡间起步。",
            "22岁 · 村民 · " + first.name + "一事，答以「" + answer + "」，由此牵出后话。",
            "22岁 · 村民 · 得「" + buff.name + "」。",
            age + "岁 · 村民 · " + headline + "。",
        };
        Assert.Equal(expected, Lines());
        // The player's name is swapped for a fixed one, so the title's form is checked whatever
        // the name is.
        Assert.Equal("张三 · 履历", Career._title!.Text.Replace(GeneralMethod.GetInstance().GetPlayerName(), "张三", StringComparison.Ordinal));
        Assert.StartsWith("22岁入仕，" + age + "岁止于村民", Career._subtitle!.Text);
        Host.Click(Career._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);

        // The next launch: another run ended, and the first one's row in the records opens its career.
        Relaunch();
        // Twenty minutes after the first clock, so the two runs end at different moments and stay
        // two careers.
        PlayerData.Clock = new FixedClock(new DateTime(2026, 3, 1, 9, 20, 0));
        StartRun();
        EndRunRich();
        Host.Click(Summary._continueBtn!.SceneObject);
        Host.RunFor(3);
        // Inactive children are left out, so the count is that of the rows shown. The newest run
        // comes first, which makes rows[1] the earlier one, whose lines are compared again.
        var rows = Summary._playerDataPanel!._homePanel!._trans!.Children
            .Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.GetComponent<ContentItem>()!).ToArray();
        Assert.Equal(2, rows.Length);
        Assert.All(rows, row => Assert.True(row._careerBtn!.SceneObject.ActiveSelf));
        Host.Click(rows[1]._careerBtn!.SceneObject);
        Host.Step();
        Assert.Equal(CareerPanel.PanelName, TopPanel);
        Assert.Equal(expected, Lines());
        Assert.Equal(2, CareerBook.GetInstance().Runs.Count);
    }

    [Fact]
    public void WithTheOptionOffTheSummaryAndTheRecordsShowWhatTheyAlwaysHaveAndThePlayerTurnsItOnInTheSettings()
    {
        // The option is not set here: the test relies on it being off at the start.
        StartRun();
        EndRunRich();
        Assert.False(Summary._careerBtn!.SceneObject.ActiveSelf);
        Host.Click(Summary._continueBtn!.SceneObject);
        Host.RunFor(3);
        var row = Summary._playerDataPanel!._homePanel!._trans!.Children[0].SceneObject.GetComponent<ContentItem>()!;
        Assert.False(row._careerBtn!.SceneObject.ActiveSelf);
        // Kept all the same, for when the player turns the option on.
        Assert.Single(CareerBook.GetInstance().Runs);

        UIMgr.OpenUI(UIPanel.SettingPanel);
        Host.Step(2);
        var settings = UIManager.GetInstance().OpenPanels.OfType<SettingPanel>().Single();
        var toggle = settings.SceneObject.GetComponentInChildren<PlayOptionToggles>()!._career!;
        Host.Click(toggle.SceneObject);
        Host.Step();
        // Leaving by cancel must drop the click on the toggle, whereas the confirm button further
        // down keeps it.
        Host.Click(settings._cancelBtn!.SceneObject);
        Host.Step();
        Assert.False(CareerOption.Shown);
        UIMgr.OpenUI(UIPanel.SettingPanel);
        Host.Step(2);
        // Looked up again, because the settings were closed and opened anew.
        settings = UIManager.GetInstance().OpenPanels.OfType<SettingPanel>().Single();
        Host.Click(settings.SceneObject.GetComponentInChildren<PlayOptionToggles>()!._career!.SceneObject);
        Host.Step();
        Host.Click(settings._sureBtn!.SceneObject);
        Host.Step();
        Assert.True(CareerOption.Shown);
    }

    [Fact]
    public void ADamagedCareerFileIsMovedAsideAndTheNextRunsCareerIsKeptAfresh()
    {
        // Well-formed JSON of the wrong shape: Name holds a number and current an array.
        File.WriteAllText(CareerPath, "{\"runs\":[{\"Name\":1}],\"current\":[]}");
        Relaunch();
        Assert.StartsWith("履历已损坏", CareerBook.GetInstance().Problem);
        // Exactly one other file with the prefix must exist, the damaged one moved aside.
        Assert.Single(Directory.GetFiles(Paths.DataFolder, "CareerRecords*"), f => f != CareerPath);
        CareerOption.Shown = true;
        StartRun();
        EndRunRich();
        Host.Click(Summary._careerBtn!.SceneObject);
        Host.Step();
        Assert.Equal("22岁 · 村民 · 初入仕途，自乡间起步。", Lines()[0]);
        // The file at the usual path now holds a name as text, so it was written afresh.
        Assert.Contains("\"Name\":\"", File.ReadAllText(CareerPath), StringComparison.Ordinal);
    }
}

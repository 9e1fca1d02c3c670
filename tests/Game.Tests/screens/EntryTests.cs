/*
 * Plays through the title, the summary and the records to check that each leads to the extras and
 * back. Every test starts on the title of a freshly launched game and acts by clicks and drags on
 * a headless host. Where something must survive on disk, Relaunch starts the game again on the
 * same stored files. Timed waits stand between steps, because buttons and cards become usable only
 * after their animations.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

/// <summary>The ways into the extras from the title, the records and the summary.</summary>
public class EntryTests : ExtrasSession
{
    /// <summary>
    /// Looked up anew on each call, so it also works after a relaunch. It needs the title panel to
    /// be open, and it finds inactive buttons too, which lets tests assert that one is hidden.
    /// </summary>
    private SceneObject TitleButton(string name) =>
        Host.Scene.Find(UIManager.CanvasPath + "/" + UIPanel.LoadingPanel)!.Node.Find("ExtrasButtons/" + name)!.SceneObject;

    private void WaitForTheStartButton()
    {
        // The gallery button serves as the sign that the title's buttons have appeared; if the
        // wait is too short, the test stops here.
        Host.RunFor(6.5f);
        Assert.True(TitleButton("GalleryBtn").ActiveInHierarchy);
    }

    /// <summary>Ends the run on money at its maximum and waits for the summary.</summary>
    private void EndRunRich()
    {
        WaitForInput();
        // Starting from 9 with a right answer worth 3, money would reach 12. Both numbers are set
        // here so the money outcome does not depend on which card was drawn.
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
    }

    /// <summary>
    /// Valid only while the summary is open. The object is found even when hidden, so tests read
    /// ActiveSelf to tell whether the ending was marked as new.
    /// </summary>
    private SceneObject NewMark =>
        Host.Scene.Find(UIManager.CanvasPath + "/" + UIPanel.SettlementPanel)!.Node.Find("Background/Headline/NewEnding")!.SceneObject;

    [Fact]
    public void TheTitleOffersToGoOnOnlyWhenARunWasLeftOffAndGoesOnFromItsCard()
    {
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
        WaitForTheStartButton();
        Assert.False(TitleButton("ContinueBtn").ActiveSelf);
        Assert.False(TitleButton("Problems").ActiveSelf);
        Host.Click(Host.Scene.Find(UIManager.CanvasPath + "/" + UIPanel.LoadingPanel + "/StartBtn")!);
        Host.RunFor(1.5f);
        Host.Click(Play._setName!._sureBtn!.SceneObject);
        Host.RunFor(1.6f);
        WaitForInput();
        // Kept as a plain id, because Card reads from the open play panel and the relaunch
        // replaces that panel.
        var card = Card!.id;

        Relaunch();
        WaitForTheStartButton();
        Assert.True(TitleButton("ContinueBtn").ActiveInHierarchy);
        Host.Click(TitleButton("ContinueBtn"));
        Host.RunFor(1.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        Assert.Equal(card, Card!.id);
        // A resumed run must not ask for the player's name again.
        Assert.False(Play._setName!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheGalleryAndTheAchievementsOpenFromTheTitleAndCloseBackToIt()
    {
        WaitForTheStartButton();
        Host.Click(TitleButton("GalleryBtn"));
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Host.Click(UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single()._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
        Host.Click(TitleButton("AchievementBtn"));
        Host.Step();
        Assert.Equal(ExtraPanels.AchievementPanel, TopPanel);
        Host.Click(UIManager.GetInstance().OpenPanels.OfType<AchievementPanel>().Single()._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }

    [Theory]
    [InlineData(SavedRunStore.FileName, "上一局的存档已损坏，已另存为 SavedRun.broken-", "本局从头开始")]
    [InlineData(EndingGallery.FileName, "结局图鉴已损坏，已另存为 EndingGallery.broken-", "图鉴从头记起")]
    [InlineData(AchievementBook.FileName, "成就记录已损坏，已另存为 Achievements.broken-", "成就从头记起")]
    [InlineData("PlayerData.txt", "记录文件已损坏，已另存为 PlayerData.broken-", "记录从头开始")]
    [InlineData(LifetimeRecord.FileName, "生涯已损坏，已另存为 LifetimeRecord.broken-", "生涯从头记起")]
    [InlineData(Prefs.FileName, "设置文件已损坏，已另存为 prefs.corrupt-", "改用默认设置")]
    public void ADamagedFileIsToldOnTheTitle(string file, string start, string end)
    {
        // The JSON breaks off after a key, so it cannot be parsed. Prefs live in the config folder
        // and the other files in the data folder. The relaunch that follows is what makes the game
        // read the damaged file.
        File.WriteAllText(Path.Combine(file == Prefs.FileName ? Paths.ConfigFolder : Paths.DataFolder, file), "{\"Stats\":");
        Relaunch();
        WaitForTheStartButton();
        Assert.False(TitleButton("ContinueBtn").ActiveSelf);
        Assert.True(TitleButton("Problems").ActiveInHierarchy);
        var told = TitleButton("Problems/SaveProblem").GetComponent<TextLabel>()!.Text;
        // The name of the set-aside copy ends in a part that varies, so only the text before and
        // after it is compared.
        Assert.StartsWith(start, told);
        Assert.EndsWith(end, told);
        Assert.DoesNotContain('\n', told);
    }

    [Fact]
    public void ASaveThatFailsIsToldOnceOnScreen()
    {
        WaitForTheStartButton();
        // A folder in the temporary file's place refuses the write as a full disk would.
        Directory.CreateDirectory(Prefs.FilePath + ".tmp");
        // Two settings change while writing is blocked, yet only one notice may appear.
        Shitu.Rules.GeneralMethod.GetInstance().SetSound(0.2f);
        Shitu.Rules.GeneralMethod.GetInstance().SetMusic(0.3f);
        Host.Step(2);

        var tips = new List<Shitu.Views.CommomTips>();
        for (var i = 0; i < Host.Scene.RootCount; i++)
            Host.Scene.GetRoot(i).GetComponentsInChildren(tips);
        // Comparing with a one-element list checks the wording and also that no second tip is on
        // screen.
        Assert.Equal([SaveFailures.NoticeText("设置")], tips.Select(t => t._text!.Text));
    }

    [Fact]
    public void TheSummaryMarksANewEndingAndTheRecordsOpenTheGallery()
    {
        StartRun();
        EndRunRich();
        Assert.True(NewMark.ActiveSelf);
        // Just after the headline's last character, clear of it.
        var headline = NewMark.Node.Parent!.SceneObject.GetComponent<TextLabel>()!;
        // Left edge of the mark minus right edge of the headline's text, both measured from the
        // headline's centre. A mark at X 200 that is 60 wide, after text 300 wide, gives 200 - 30
        // - 150 = 20, which is within range.
        var gap = NewMark.Layout!.AnchoredPosition.X - NewMark.Layout.Width / 2 - headline.PreferredWidth / 2;
        Assert.InRange(gap, 1, 60);

        var settlement = UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();
        Host.RunFor(8);
        Host.Click(settlement._continueBtn!.SceneObject);
        Host.RunFor(3);
        var gallery = Host.Scene.Find(UIManager.CanvasPath + "/" + UIPanel.SettlementPanel)!.Node.Find("PlayerDataPanel/Bottom/GalleryBtn")!.SceneObject;
        Host.Click(gallery);
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        // One ending reached out of 109, so the run that just ended is already counted.
        Assert.Equal("1/109", UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single()._countText!.Text);
        UIMgr.CloseUI();
        // Closing the gallery must uncover the same summary instance, not a newly opened one.
        Assert.Same(settlement, UIManager.GetInstance().OpenPanels.First());

        // The same ending again is no longer new.
        UIMgr.CloseUI();
        Relaunch();
        StartRun();
        EndRunRich();
        Assert.False(NewMark.ActiveSelf);
    }
}

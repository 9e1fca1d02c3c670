/*
 * Follows the end-of-run summary on the host's clock: the headline typed under a black veil, the
 * ending animation, the lines about the character, the records list, a closing quote and the start
 * of the next run. Each test stores records and an ending before it opens the panel, since the
 * panel takes both from GeneralMethod. The times are sums of the steps' lengths with a little
 * slack, so a change to a step's length in the panel must be matched here. Later stages are
 * reached only through the earlier ones: continue, then closing the records, then closing the
 * quote.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

public class SettlementPanelTests : SettlementSession
{
    /// <summary>
    /// The length matters: at 0.15 s a character these ten take 1.5 s to type.
    /// </summary>
    private const string TenCharacters = "一二三四五六七八九十";

    [Fact]
    public void TheEntryTypesTheHeadlineUnderTheVeilThenShowsTheEndingAndWhoTheCharacterWas()
    {
        Store("张三", 2, 30);
        EndWith(TenCharacters + ";钱多到不知如何藏起。", "MoneyMaxEndingCard");
        var panel = Open();
        var opened = Host.Clock.UnscaledElapsed;
        // Runs to a moment counted from the opening, not for a length of time, so the small
        // overshoot of one call does not add to the next.
        void At(float seconds) => Host.RunFor(opened + seconds - Host.Clock.UnscaledElapsed);

        Assert.Contains("游戏结束", Infos);
        Assert.Contains("ADShowChaPing", Infos);
        Assert.Equal(0, panel._black!.Alpha);
        Assert.Equal(-panel._bottom!.Height, panel._bottom.AnchoredPosition.Y);
        Assert.Equal(0, panel._descText!.Alpha);
        Assert.Equal(TenCharacters, panel._descText01!.Text);

        // 0.2 s for the veil to come up, 0.15 s for the first character and 0.02 s of slack: at
        // 0.37 s exactly one character is out.
        At(0.2f + 0.15f + 0.02f);
        Assert.Equal(1, panel._black.Alpha);
        Assert.Equal("一", TextAt(Panel, "Black/Headline"));
        At(0.2f + 1.5f + 0.02f);
        Assert.Equal(TenCharacters, TextAt(Panel, "Black/Headline"));
        // Ten characters are typed with only five sounds.
        Assert.Equal(5, SoundsNamed("Dududu"));

        // The veil stays up for 0.2 + 10 × 0.15 + 0.5 s, then lifts in 0.2 s.
        At(2.18f);
        Assert.Equal(1, panel._black.Alpha);
        // The lift runs from 2.2 to 2.4 s, so the veil is about half clear here; the wide range
        // allows for the frame the clock stops on.
        At(2.3f);
        Assert.InRange(panel._black.Alpha, 0.3f, 0.7f);
        // The animation waits until the veil has gone and is seen active only in the next check,
        // at 2.42 s.
        Assert.False(panel._endSP!.SceneObject.ActiveSelf);
        At(2.42f);
        Assert.False(panel._black.SceneObject.ActiveSelf);
        Assert.True(panel._endSP.SceneObject.ActiveSelf);
        Assert.Equal("Ani_qianduobeichaban", panel._endSP.CurrentAnimation);
        Assert.Equal(1, SoundsNamed("MoneyMaxEnding"));

        At(4.88f);
        Assert.Equal("", panel.playerMessage01!.Text);
        At(5.07f);
        Assert.Equal("张三", panel.playerMessage01.Text);
        At(5.33f);
        // The record stored above says level 2 and 30 years, yet this reads 22 years and 村民: the
        // line describes the current run, not the stored record.
        Assert.Equal("22岁，村民", panel.playerMessage02!.Text);
        At(6.35f);
        Assert.Equal(1, panel._descText.Alpha);
        Assert.Equal("钱多到不知如何藏起。", panel._descText.Text);
        // The description is fully shown while the bar is still below the edge, so the bar rises
        // last.
        Assert.True(panel._bottom.AnchoredPosition.Y < 0);
        At(6.7f);
        Assert.Equal(0, panel._bottom.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AfterItsFirstSecondAClickHurriesTheSummaryToItsEnd()
    {
        Store("张三", 2, 30);
        EndWith(TenCharacters + ";钱多到不知如何藏起。", "MoneyMaxEndingCard");
        var panel = Open();

        Host.RunFor(0.5f);
        Click(Find(UIManager.CanvasPath + "/" + Panel));
        // A click at half a second has no effect: the name, due after about five seconds, is still
        // empty.
        Assert.Equal("", panel.playerMessage01!.Text);

        // Together with the half second already run this reaches HurryAfter, from which a click
        // counts.
        Host.RunFor(SettlementPanel.HurryAfter - 0.5f);
        Click(Find(UIManager.CanvasPath + "/" + Panel));
        Assert.Equal(TenCharacters, TextAt(Panel, "Black/Headline"));
        Assert.Equal(("张三", "22岁，村民"), (panel.playerMessage01.Text, panel.playerMessage02!.Text));
        Assert.Equal(1, panel._descText!.Alpha);
        Assert.Equal("Ani_qianduobeichaban", panel._endSP!.CurrentAnimation);
        Assert.False(panel._black!.SceneObject.ActiveSelf);
        // Hurrying completes the texts at once, but the bar still takes a moment to rise.
        Host.RunFor(0.35f);
        Assert.Equal(0, panel._bottom!.AnchoredPosition.Y, 1);
        // The continue button has the focus, the click that hurried notwithstanding: Enter goes on.
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.False(panel._continueBtn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Cleared", "ClearedSP", "animation", null)]
    [InlineData("RetireEndCard", "RetireSP", "animation", null)]
    [InlineData("PollMinEndingCard", "EndSP", "Ani_mingxinxiao", "PollMinEnding")]
    [InlineData("SomeOtherCard", "EndSP", null, null)]
    public void EachEndingCardShowsOnlyItsOwnAnimationWithItsSound(string card, string shown, string? animation, string? sound)
    {
        Store("张三", 2, 30);
        EndWith("落幕;描述", card);
        var panel = Open();
        // A headline of two characters gives 0.2 + 2 × 0.15 + 0.5 = 1 s under the veil; the last
        // 0.25 s covers its 0.2 s lift.
        Host.RunFor(0.2f + 0.3f + 0.5f + 0.25f);

        var views = new Dictionary<string, SkeletonView> { ["EndSP"] = panel._endSP!, ["RetireSP"] = panel._retireSP!, ["ClearedSP"] = panel._clearedSP! };
        // Exactly one of the three views may be active, and a card with no animation of its own
        // still shows EndSP.
        foreach (var (name, view) in views) Assert.Equal(name == shown, view.SceneObject.ActiveSelf);
        Assert.Equal(animation, views[shown].CurrentAnimation);
        // Only sounds whose names end in "Ending" are kept, so the typing sounds do not count
        // against a card that expects none.
        var endingSounds = Host.SoundsRequested.Where(s => s.Name.EndsWith("Ending", StringComparison.Ordinal)).Select(s => s.Name);
        Assert.Equal(sound is null ? [] : new[] { sound }, endingSounds);
        Assert.False(panel._black!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEndingWithoutASemicolonIsAllHeadlineAndTheAgeComesFromTheRun()
    {
        Store("张三", 5, 48);
        EndWith("黄粱一梦", "RetireEndCard");
        var general = GeneralMethod.GetInstance();
        // Both functions are replaced before the panel opens, so the age and rank shown can be
        // traced to them.
        general.playerYears = () => 48;
        general.playerLevel = () => "县长";
        var panel = OpenAndWatch("黄粱一梦");

        Assert.Equal("黄粱一梦", panel._descText01!.Text);
        // With no semicolon there is no second part, and the description must be empty and not
        // repeat the headline.
        Assert.Equal("", panel._descText!.Text);
        Assert.Equal("48岁，县长", panel.playerMessage02!.Text);
    }

    [Fact]
    public void ContinueShowsTheRecordsNewestFirstWithTheNewestSlidingInAndTheBestRunPinned()
    {
        Store("王五", 7, 50);
        Store("李四", 3, 40);
        Store("张三", 2, 30);
        EndWith("两袖清风;描述", "PollMaxEndingCard");
        var panel = OpenAndWatch();
        // Cleared after the entry sequence, so the sound counts below cover only what follows the
        // continue button.
        Audio.ClearRequests();

        Click(panel._continueBtn!.SceneObject);
        Assert.Equal(1, SoundsNamed("Close"));
        Assert.False(panel._continueBtn.SceneObject.ActiveSelf);
        Host.RunFor(0.3f + 1f + 0.05f);

        var rows = Rows();
        // The runs were stored oldest first, so the list is the reverse of the order of the Store
        // calls.
        Assert.Equal(["张三", "李四", "王五"], rows.Select(r => r._name!.Text));
        Assert.Equal(["副镇长", "镇长", "市长"], rows.Select(r => r._grade!.Text));
        Assert.True(rows[0]._bg!.AnchoredPosition.X < -100, "the newest row is still sliding in");
        Assert.Equal(0, rows[1]._bg!.AnchoredPosition.X);
        Assert.Equal(1, SoundsNamed("NewScore"));
        var pinned = Records("HomePanel/Highest").GetComponent<ContentItem>()!;
        Assert.True(pinned.SceneObject.ActiveSelf);
        // 王五 is the oldest of the three records but has the highest level, 7, so the pinned row
        // goes by rank and not by age.
        Assert.Equal("王五", pinned._name!.Text);
        Assert.False(pinned._new!.ActiveSelf);

        // The slide is over about 2.9 s after the click, and only then does the newest row carry
        // its mark.
        Host.RunFor(1.55f);
        Assert.Equal(0, rows[0]._bg!.AnchoredPosition.X, 1);
        Assert.True(rows[0]._new!.ActiveSelf);
        Assert.False(rows[1]._new!.ActiveSelf);
    }

    // A quote typed within the first second has its name fading in when the player hurries it.
    [Theory]
    [InlineData("天下兴亡，匹夫有责，此言不虚也。")]
    [InlineData("知足常乐。")]
    public void ClosingTheRecordsBringsTheQuoteAndClosingTheQuoteStartsTheNextRunOnce(string only)
    {
        Store("张三", 2, 30);
        EndWith("两袖清风;描述", "PollMaxEndingCard");
        var quotes = BestWordsData.GetInstance().BestWordsList;
        // The list is cut to one quote so that the one shown is known. The long one has 16
        // characters and is still being typed when it is hurried; the short one has 5.
        quotes.Clear();
        quotes.Add(new BestWordData { ID = 1, description = only, name = "古人" });
        var panel = OpenAndWatch();
        Click(panel._continueBtn!.SceneObject);
        Host.RunFor(0.3f + 1f + 0.35f);

        Click(Records("CloseButton"));
        Host.RunFor(0.6f);
        var words = panel.bestWords!;
        Assert.True(words.SceneObject.ActiveSelf);
        Assert.False(words._close!.SceneObject.ActiveSelf);
        var quote = words.descText02!.Text;
        Assert.Contains(quote, BestWordsData.GetInstance().BestWordsList.Select(q => q.description));
        // What is typed so far must begin the full quote without being all of it, which shows that
        // typing is under way.
        Assert.StartsWith(words.descText!.Text, quote, StringComparison.Ordinal);
        Assert.NotEqual(quote, words.descText.Text);

        // In its first second the quote is not hurried: the click that brought it up may still be under way.
        Click(InPanel(Panel, "BestWords/ShowAll"));
        Assert.False(words._complete!.ActiveSelf);
        Host.RunFor(BestWords.HurryAfter);
        Click(InPanel(Panel, "BestWords/ShowAll"));
        Assert.Contains("_btn is OnClicked", Infos);
        Assert.True(words._complete!.ActiveSelf);
        Assert.Equal(1, words.nameCanvasGroup!.Alpha);
        Assert.True(words._close.SceneObject.ActiveSelf);

        Host.RunFor(0.6f);
        // Checked again after 0.6 s because a fade that was under way when the click came could
        // otherwise pull the name back below full.
        Assert.Equal(1, words.nameCanvasGroup.Alpha);
        Click(words._close.SceneObject);

        Assert.Single(Sent(EventType.ContinueNewGame));
        Assert.Empty(OpenPanels);
        Host.Step();
        Assert.Null(Host.Scene.Find(UIManager.CanvasPath + "/" + Panel));
        // A late close event, sent when the panel has already gone, must not start a second run.
        EventCenter.SendEvent(EventType.CloseSettlementPanel);
        Assert.Single(Sent(EventType.ContinueNewGame));
    }

    [Fact]
    public void WithoutAnyQuoteTheWayOnIsOfferedAtOnce()
    {
        Store("张三", 2, 30);
        EndWith("两袖清风;描述", "PollMaxEndingCard");
        BestWordsData.GetInstance().BestWordsList.Clear();
        var panel = OpenAndWatch();
        Click(panel._continueBtn!.SceneObject);
        Host.RunFor(0.3f + 1f + 0.35f);
        Click(Records("CloseButton"));
        Host.RunFor(0.6f);

        // Nothing is left to type, so the close button is there without a wait or a hurrying
        // click.
        Assert.True(panel.bestWords!._close!.SceneObject.ActiveSelf);
        Click(panel.bestWords._close.SceneObject);
        Assert.Single(Sent(EventType.ContinueNewGame));
    }
}

/*
 * Plays the game through its keyboard focus, from the title to a second run, with key presses and
 * typed text sent by the test host. The helpers tab to a control and assert that it was reached
 * before Enter goes out, so a lost focus fails at the step that lost it. A lean key picks a side
 * and a separate confirm key commits it, so the tests check the lean between the two. Waits are
 * game time stepped by the host, long enough for a panel change or a typed question to finish
 * before the next key.
 */
using Microsoft.Xna.Framework.Input;
using Shitu.Core;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public class KeyboardRunTests : ExtrasSession
{
    /// <summary>
    /// Read afresh on each use, so a helper follows the current focus object and does not hold on
    /// to an earlier one.
    /// </summary>
    private KeyboardFocus Focus => KeyboardFocus.Current!;

    /// <summary>
    /// Presses nothing if the control already has the focus. Ten Tabs is the limit, and the
    /// assertion then reports an unreachable control where an open loop would hang.
    /// </summary>
    private void TabTo(Shitu.Engine.Selectable control)
    {
        for (var i = 0; i < 10 && Focus.Focused != control; i++)
            Host.PressKey(Keys.Tab);
        Assert.Same(control, Focus.Focused);
    }

    /// <summary>
    /// Finds the control by its scene object's name, for buttons on panels the test holds no
    /// reference to. Enter is sent after the name is confirmed, so it cannot press some other
    /// control.
    /// </summary>
    private void PressByKeyboard(string name)
    {
        for (var i = 0; i < 10 && Focus.Focused?.SceneObject.Name != name; i++)
            Host.PressKey(Keys.Tab);
        Assert.Equal(name, Focus.Focused?.SceneObject.Name);
        Host.PressKey(Keys.Enter);
    }

    private void Type(string text)
    {
        Host.TypeText(text);
        Host.Step();
    }

    /// <summary>
    /// Returns when the next card takes input, when another panel covers the play screen, or after
    /// 12 seconds of unscaled time. A timeout does not fail here; the caller's own panel checks
    /// decide. An answer may end the run or bring a promotion, so waiting for input alone would not
    /// do.
    /// </summary>
    private void WaitForInputOrAnotherPanel()
    {
        var end = Host.Clock.UnscaledElapsed + 12;
        while (!Play.AcceptsInput && TopPanel == UIPanel.GameingPanel && Host.Clock.UnscaledElapsed < end) Host.Step();
    }

    [Fact]
    public void AWholeRunIsPlayedWithTheKeyboardAlone()
    {
        OpenPlay();
        var names = Play._setName!;
        TabTo(names._familyName!);
        // One backspace clears the name already in the field, so the final name is exactly 欧阳明.
        Host.PressBackspace();
        Type("欧阳");
        TabTo(names._lastName!);
        Host.PressBackspace();
        Type("明");
        TabTo(names._sureBtn!);
        Host.PressKey(Keys.Enter);
        Host.RunFor(1.6f);
        Assert.Equal("欧阳明", Play._playerName!.Text);

        // Always the same side, so some stat soon runs over its bound.
        var choices = 0;
        // The cap of 300 answers ends the loop even if no stat leaves its range; the panel
        // assertion below then fails and reports the count.
        for (; choices < 300 && TopPanel == UIPanel.GameingPanel; choices++)
        {
            WaitForInput();
            // Taken before Enter, because the answer replaces the card while the text check needs
            // the one being leaned.
            var card = Card;
            Host.PressKey(Keys.D);
            Assert.Equal(AddFingerAction.Right, Play.Direction);
            Assert.Equal(card!.rightEffects.describe, Play._roleImage!._rightLanguage!.Text);
            Host.PressKey(Keys.Enter);
            WaitForInputOrAnotherPanel();
            // A promotion is passed as a player would: Tab to its button and Enter.
            if (TopPanel == UIPanel.LevelUpPanel)
            {
                Host.RunFor(0.7f);
                PressByKeyboard("ContinueButton");
                Host.RunFor(1);
            }
        }
        Host.RunFor(3);
        Assert.True(TopPanel == UIPanel.SettlementPanel, TopPanel + " after " + choices + " choices; focus " + KeyboardFocus.Current?.Focused?.SceneObject.Name);
        // Assert.Single also proves that the finished run was saved once, not twice.
        Assert.Equal("欧阳明", Assert.Single(Shitu.Rules.GeneralMethod.GetInstance().LoadPlayerData())!.Name);
    }

    [Fact]
    public void TheTitleTheSummaryAndTheNextRunAreReachedWithTheKeyboard()
    {
        Host.RunFor(6.5f);
        PressByKeyboard("StartBtn");
        Host.RunFor(1.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        TabTo(Play._setName!._sureBtn!);
        Host.PressKey(Keys.Enter);
        Host.RunFor(1.6f);
        WaitForInput();

        // With 9 in hand and 3 added by the right answer, money reaches 12 and ends the run in one
        // answer. Both values must be set before Space commits the lean.
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Host.PressKey(Keys.Right);
        Host.PressKey(Keys.Space);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        Host.RunFor(8);
        PressByKeyboard("ContinueButton");
        Host.RunFor(2);
        PressByKeyboard("GalleryBtn");
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Host.PressKey(Keys.Escape);
        Host.Step();
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        PressByKeyboard("CloseButton");
        // The quote's way out, once it has been typed; the records' 继续 has slid away and is not reached.
        Host.RunFor(13);
        PressByKeyboard("CloseButton");
        Host.RunFor(2);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        WaitForInput();
        Assert.NotNull(Card);
    }

    [Fact]
    public void ArrowsLeanTheCardAcrossAndAPointerPressTakesOver()
    {
        StartRun();
        var card = Card!;
        // The keys lean the card without committing it, so a second arrow can move it straight
        // from left to right.
        Host.PressKey(Keys.Left);
        Assert.Equal(AddFingerAction.Left, Play.Direction);
        Assert.True(Play._roleImage!._rectTransform!.AnchoredPosition.X < 0);
        Host.PressKey(Keys.Right);
        Assert.Equal(AddFingerAction.Right, Play.Direction);

        // A click in the middle after a key lean commits nothing.
        Host.Click(new Microsoft.Xna.Framework.Vector2(Half, Host.WindowHeight / 3f));
        Host.RunFor(0.5f);
        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);
        // The pointer press has dropped the lean, so Enter has no side to commit and the card
        // stays.
        Host.PressKey(Keys.Enter);
        Assert.Same(card, Card);
    }

    [Fact]
    public void EscOpensTheSettingsAndClosesThemAgain()
    {
        StartRun();
        Host.PressKey(Keys.Escape);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.SettingPanel, TopPanel);
        Host.PressKey(Keys.Escape);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        Assert.True(Play.AcceptsInput);
    }
}

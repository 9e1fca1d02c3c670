/*
 * Drives the title, name entry, cards, settings, galleries and on-screen keyboard through
 * simulated pad states. A state set on the host stays in force until another replaces it, so tests
 * of held buttons, sticks and unplugging set states themselves and step a frame, while plain
 * presses go through a helper. Tests start by plugging in an idle pad, then walk the focus with
 * the d-pad and confirm with A. What they check is the focused control, the card's lean, the open
 * panel and the hint line.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

/// <summary>Every screen played with a game pad alone, as the engine's input reads it.</summary>
public class PadRunTests : ExtrasSession
{
    /// <summary>
    /// A connected pad with nothing held. It differs from default, which is a pad that is not
    /// connected and serves as the unplugged state.
    /// </summary>
    private static readonly GamePadState Idle = new(Vector2.Zero, Vector2.Zero, 0f, 0f, (Buttons)0);

    private KeyboardFocus Focus => KeyboardFocus.Current!;

    /// <summary>
    /// The hint line as shown now; an empty string means that no hints are displayed.
    /// </summary>
    private string Hints => Focus.SceneObject.GetComponentInChildren<PadHints>()!.Shown;

    private void Press(Buttons button) => Host.PressButton(button);

    /// <summary>Looks for the named control with the d-pad, down the screen first, then across, then up and back.</summary>
    private void WalkTo(string name)
    {
        // Holds the name focused after each press, so a failure prints the path walked.
        var seen = new List<string?>();
        // At most eight presses go each way, 32 in all. Once the name is focused the remaining
        // directions press nothing, so the focus stays where it was found.
        foreach (var way in new[] { Buttons.DPadDown, Buttons.DPadRight, Buttons.DPadUp, Buttons.DPadLeft })
        {
            for (var i = 0; i < 8 && Focus.Focused?.SceneObject.Name != name; i++)
            {
                Press(way);
                seen.Add(Focus.Focused?.SceneObject.Name);
            }
        }
        Assert.True(name == Focus.Focused?.SceneObject.Name, name + " not reached; walked " + string.Join(", ", seen));
    }

    /// <summary>
    /// Walks first and presses A after the walk has asserted its target, so A lands on the named
    /// control.
    /// </summary>
    private void PressOn(string name)
    {
        WalkTo(name);
        Press(Buttons.A);
    }

    /// <summary>
    /// Negative x is left. The stick stays tilted after the call until the next state is set, so
    /// Stick(0) is what lets it go.
    /// </summary>
    private void Stick(float x)
    {
        Host.SetGamePad(new GamePadState(new Vector2(x, 0), Vector2.Zero, 0f, 0f, (Buttons)0));
        Host.Step();
    }

    /// <summary>
    /// Stops at the next card, at another panel or after 12 seconds of unscaled time, and leaves it
    /// to the caller to tell which. The panel check matters because an answer can end the run,
    /// after which no card would ever take input.
    /// </summary>
    private void WaitForInputOrAnotherPanel()
    {
        var end = Host.Clock.UnscaledElapsed + 12;
        while (!Play.AcceptsInput && TopPanel == UIPanel.GameingPanel && Host.Clock.UnscaledElapsed < end) Host.Step();
    }

    /// <summary>The name entry's default name, confirmed with A where the focus waits on 确定.</summary>
    private void StartRunWithThePad()
    {
        OpenPlay();
        // The focus is given 0.6 seconds to settle on the confirm button; the check below guards
        // the A that follows.
        Host.RunFor(0.6f);
        Assert.Same(Play._setName!._sureBtn, Focus.Focused);
        Press(Buttons.A);
        Host.RunFor(1.6f);
        WaitForInput();
    }

    [Fact]
    public void TheTitleTheNameTheRunTheSummaryAndTheNextRunArePlayedWithThePadAlone()
    {
        Host.SetGamePad(Idle);
        Host.RunFor(6.5f);
        PressOn("StartBtn");
        Host.RunFor(1.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        Assert.Same(Play._setName!._sureBtn, Focus.Focused);
        Press(Buttons.A);
        Host.RunFor(1.6f);
        // Nothing was typed, so the two default parts joined are the expected name.
        Assert.Equal(SetName.DefaultFamilyName + SetName.DefaultLastName, Play._playerName!.Text);

        // Always the same side, so some stat soon runs over its bound; promotions are passed with A.
        var choices = 0;
        // Bounded at 300 answers so that a run that never ends fails on the panel check below.
        for (; choices < 300 && TopPanel == UIPanel.GameingPanel; choices++)
        {
            WaitForInput();
            // Held from before the answer, since A brings on another card and the lean text must
            // be compared with this one.
            var card = Card!;
            Press(Buttons.DPadRight);
            Assert.Equal(AddFingerAction.Right, Play.Direction);
            Assert.Equal(card.rightEffects.describe, Play._roleImage!._rightLanguage!.Text);
            Press(Buttons.A);
            WaitForInputOrAnotherPanel();
            // A promotion covers the play screen. It has to be passed here, or the loop condition
            // would see a panel other than the play screen and stop in mid-run.
            if (TopPanel == UIPanel.LevelUpPanel)
            {
                Host.RunFor(0.7f);
                PressOn("ContinueButton");
                Host.RunFor(1);
            }
        }
        Host.RunFor(3);
        Assert.True(TopPanel == UIPanel.SettlementPanel, TopPanel + " after " + choices + " choices");

        // The summary is hurried with A, then its buttons are walked with the d-pad.
        Host.RunFor(1.2f);
        Press(Buttons.A);
        Host.RunFor(2);
        PressOn("ContinueButton");
        Host.RunFor(2);
        PressOn("GalleryBtn");
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Press(Buttons.B);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        PressOn("CloseButton");
        // The wait lets the closing quote finish; the next CloseButton belongs to it, not to the
        // records just left.
        Host.RunFor(13);
        PressOn("CloseButton");
        Host.RunFor(2);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        WaitForInput();
        Assert.NotNull(Card);
    }

    [Fact]
    public void TheStickAndTheDPadLeanTheCardAThirdOfTheWayAndBBringsItUpright()
    {
        Host.SetGamePad(Idle);
        StartRunWithThePad();
        var card = Card!;
        // The resting position is measured rather than taken as zero, so the lean is judged
        // against where this card really stood.
        var rest = Play._roleImage!._rectTransform!.AnchoredPosition.X;

        Stick(-0.8f);
        Assert.Equal(AddFingerAction.Left, Play.Direction);
        Assert.Equal(card.leftEffects.describe, Play._roleImage._leftLanguage!.Text);
        Assert.True(Play._roleImage._rectTransform.AnchoredPosition.X < rest);
        // Letting the stick go keeps the lean, as a key's release does; B brings the card back.
        Stick(0);
        Assert.Equal(AddFingerAction.Left, Play.Direction);
        Press(Buttons.B);
        Assert.Equal(AddFingerAction.Null, Play.Direction);
        // B has cleared the side, so A finds nothing to commit: the card is the same and the age
        // is still the starting 22.
        Press(Buttons.A);
        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);

        Press(Buttons.DPadRight);
        Assert.Equal(AddFingerAction.Right, Play.Direction);
        Press(Buttons.A);
        Host.RunFor(0.5f);
        Assert.NotSame(card, Card);
        // The committed answer moves time on, which separates a real choice from a mere change of
        // lean.
        Assert.True(Stats.years > 22);
    }

    [Fact]
    public void UnpluggingThePadMidLeanCommitsNothingAndThePadGoesOnWhereItLeftOff()
    {
        Host.SetGamePad(Idle);
        StartRunWithThePad();
        // Called before an answer that must lead to another card, since a run that ended here
        // would leave nothing to unplug from.
        KeepTheRunAlive();
        var card = Card!;
        // Pressed together in one frame: the lean comes first, then A commits it.
        Host.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Buttons.DPadLeft | Buttons.A));
        // A single step delivers both buttons in one frame. The idle state that follows releases
        // them, so neither is still held when the next card arrives.
        Host.Step();
        Host.SetGamePad(Idle);
        WaitForInput();
        Assert.NotSame(card, Card);

        // Unplugged with the d-pad held on the next card: nothing is chosen, the lean stays.
        KeepTheRunAlive();
        var next = Card!;
        // A tuple of values, so it keeps the numbers from before the unplugging for comparison
        // afterwards.
        var stats = (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years);
        Host.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Buttons.DPadLeft));
        Host.Step();
        Assert.Equal(AddFingerAction.Left, Play.Direction);
        // The pad vanishes while the d-pad is still down. The second that follows gives a wrongly
        // read release or press time to show up as a changed card or stat.
        Host.SetGamePad(default);
        Host.RunFor(1);
        Assert.Same(next, Card);
        Assert.Equal(AddFingerAction.Left, Play.Direction);
        Assert.Equal(stats, (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years));
        Assert.Equal("", Hints);

        // Plugged in again: A commits the side the card still leans to.
        Host.SetGamePad(Idle);
        // One frame with the pad back and nothing held comes before A, so the reconnection and the
        // press are read separately.
        Host.Step();
        Press(Buttons.A);
        WaitForInput();
        Assert.NotSame(next, Card);
    }

    [Fact]
    public void StartOpensTheSettingsTheDPadSetsAVolumeAndBClosesThemKeepingIt()
    {
        Host.SetGamePad(Idle);
        StartRunWithThePad();
        Press(Buttons.Start);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.SettingPanel, TopPanel);
        // Single throws unless exactly one settings panel is open, so it also checks that Start
        // did not open two.
        var settings = UIManager.GetInstance().OpenPanels.OfType<SettingPanel>().Single();
        var before = settings._musicSlider!.NormalizedValue;
        for (var i = 0; i < 12 && Focus.Focused != settings._musicSlider; i++)
            Press(Buttons.DPadUp);
        Assert.Same(settings._musicSlider, Focus.Focused);
        Press(Buttons.DPadLeft);
        Press(Buttons.DPadLeft);
        // Each press to the left takes off 0.1, so two take 0.2: a slider at 0.8 would end at 0.6.
        // Comparing to three decimals absorbs float error.
        Assert.Equal(before - 0.2f, settings._musicSlider.NormalizedValue, 3);
        Assert.Contains("B:返回", Hints, StringComparison.Ordinal);

        Press(Buttons.B);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        // Read from the stored game data after the panel has closed, which shows that leaving with
        // B keeps the new volume and does not restore the old one.
        Assert.Equal(before - 0.2f, GameData.GetInstance().MusicValue, 3);
        // Back on the card, Start opens the settings again and Start closes them.
        Press(Buttons.Start);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.SettingPanel, TopPanel);
        Press(Buttons.Start);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.GameingPanel, TopPanel);
        Assert.True(Play.AcceptsInput);
    }

    [Fact]
    public void TheGalleryAndTheAchievementsAreOpenedScrolledAndLeftWithThePad()
    {
        Host.SetGamePad(Idle);
        Host.RunFor(6.5f);
        PressOn("AchievementBtn");
        Host.Step();
        Assert.Equal(ExtraPanels.AchievementPanel, TopPanel);
        var list = UIManager.GetInstance().OpenPanels.OfType<AchievementPanel>().Single()._scroll!;
        Assert.Contains("LB RB:翻动", Hints, StringComparison.Ordinal);
        Press(Buttons.RightShoulder);
        Press(Buttons.RightShoulder);
        // Position times the scroll range turns the list's relative position into a distance
        // comparable with WheelStep. Two presses of the right shoulder give two steps, and one of
        // the left leaves one.
        Assert.Equal(2 * list.WheelStep, list.Position * list.ScrollRange, 2);
        Press(Buttons.LeftShoulder);
        Assert.Equal(list.WheelStep, list.Position * list.ScrollRange, 2);
        Press(Buttons.B);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);

        PressOn("GalleryBtn");
        Host.Step();
        Assert.Equal(ExtraPanels.EndingGalleryPanel, TopPanel);
        Press(Buttons.B);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }

    [Fact]
    public void TheDPadGoesAcrossAndDownTheGallerysGridOfSealsAndHeldDownWalksOnByItself()
    {
        // Two ways to end at each of two ranks make four reached seals, the corners of the square
        // walked below.
        EndingWay[] ways = [EndingWay.MoneyMin, EndingWay.PollMin];
        foreach (var rank in new[] { 0, 1 })
            foreach (var way in ways)
            {
                var (text, card) = EndingWays.Of(EndData.GetInstance().EndingData.endingDataInfos[rank], way);
                // RecordRunEnd must return true for each of the four, so a refused or repeated
                // ending stops the test before the walk.
                Assert.True(EndingGallery.GetInstance().RecordRunEnd(rank, text, card));
            }
        Relaunch();
        Host.SetGamePad(Idle);
        UIMgr.OpenUI(ExtraPanels.EndingGalleryPanel);
        Host.Step();
        var gallery = UIManager.GetInstance().OpenPanels.OfType<EndingGalleryPanel>().Single();
        // The cells lie in one flat list, rank after rank. Rank 0 starts at index 0 and rank 1 at
        // EndingWays.Count, with the way's numeric value added as the column.
        Shitu.Engine.Button Seal(int rank, EndingWay way) => gallery._cells[rank * EndingWays.Count + (int)way]._button!;
        // The first press finds 返回 at the top right; from there down into the grid, around a square of
        // seals past the ones not reached, and up again.
        (Buttons Press, Shitu.Engine.Button Lands)[] walk =
        [
            (Buttons.DPadDown, gallery._closeBtn!),
            (Buttons.DPadDown, Seal(0, EndingWay.PollMin)),
            (Buttons.DPadLeft, Seal(0, EndingWay.MoneyMin)),
            (Buttons.DPadDown, Seal(1, EndingWay.MoneyMin)),
            (Buttons.DPadRight, Seal(1, EndingWay.PollMin)),
            (Buttons.DPadUp, Seal(0, EndingWay.PollMin)),
            (Buttons.DPadUp, gallery._closeBtn!),
            (Buttons.DPadDown, Seal(0, EndingWay.PollMin)),
        ];
        // The order matters, because each press starts from the control the previous one landed
        // on.
        foreach (var (button, lands) in walk)
        {
            Press(button);
            Assert.Same(lands, Focus.Focused);
        }

        // Held down, the d-pad walks on after a moment without another press.
        Press(Buttons.DPadLeft);
        // The press before this put the focus on the left seal, so the first held frame has a move
        // to the right to make. The state is then left in place to act as a held button.
        Host.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, Buttons.DPadRight));
        Host.Step();
        Assert.Same(Seal(0, EndingWay.PollMin), Focus.Focused);
        // Steps through the given time and counts the frames in which the focus changed. A repeat
        // that finds nowhere to go is not counted.
        int Moves(float seconds)
        {
            var moves = 0;
            for (var end = Host.Clock.UnscaledElapsed + seconds; Host.Clock.UnscaledElapsed < end;)
            {
                var before = Focus.Focused;
                Host.Step();
                if (Focus.Focused != before) moves++;
            }
            return moves;
        }
        // The hold first pauses: no move in 0.3 seconds, then two to four in the next half second.
        // The range leaves room for the repeat falling on different frames.
        Assert.Equal(0, Moves(0.3f));
        Assert.InRange(Moves(0.5f), 2, 4);
        Host.SetGamePad(Idle);
    }

    [Fact]
    public void TheHintsFollowWhateverThePlayerLastTookUp()
    {
        Host.SetGamePad(Idle);
        StartRunWithThePad();
        // A pad plugged in says nothing until it is used.
        Host.Click(new Vector2(50, 50));
        Assert.Equal("", Hints);
        Press(Buttons.DPadLeft);
        // B is offered while the card leans and drops out of the hints once B has set it upright.
        Assert.Equal("lr:倾斜 A:选定 B:扶正 Start:设置", Hints);
        Press(Buttons.B);
        Assert.Equal("lr:倾斜 A:选定 Start:设置", Hints);
        Host.PressKey(Keys.Right);
        Assert.Equal("", Hints);
        Press(Buttons.DPadRight);
        Assert.NotEqual("", Hints);
        // Moving the pointer is enough to hide the pad hints; no click is needed.
        Host.MovePointer(new Vector2(600, 400));
        Host.Step();
        Assert.Equal("", Hints);
    }

    [Fact]
    public void ANameFieldOpensTheOnScreenKeyboardWhereThereIsOneAndGoesOnToTheNextControlWhereThereIsNone()
    {
        Host.SetGamePad(Idle);
        OpenPlay();
        Host.RunFor(0.6f);
        var names = Play._setName!;
        // No on-screen keyboard (a desktop): A on a field walks on, so the pad still reaches 确定.
        for (var i = 0; i < 4 && Focus.Focused != names._familyName; i++) Press(Buttons.DPadUp);
        Assert.Same(names._familyName, Focus.Focused);
        Assert.Equal("lrud:移动 A:下一项", Hints);
        Press(Buttons.A);
        // A moved the focus on, and no on-screen keyboard was asked for.
        Assert.NotSame(names._familyName, Focus.Focused);
        Assert.False(Input.ScreenKeyboardWanted);

        // With one (the Steam Deck), A asks for it, its typing lands in the field, B puts it away.
        Host.Input.ScreenKeyboardAvailable = true;
        for (var i = 0; i < 4 && Focus.Focused != names._lastName; i++) Press(Buttons.DPadUp);
        Assert.Same(names._lastName, Focus.Focused);
        Press(Buttons.A);
        Assert.True(Input.ScreenKeyboardWanted);
        Assert.Equal("B:收起键盘", Hints);
        // Removes the default last name so that the typed character stands alone in the field.
        Host.PressBackspace();
        Host.TypeText("明");
        Host.Step();
        Press(Buttons.B);
        Assert.False(Input.ScreenKeyboardWanted);
        // B was spent on closing the keyboard; the focus is still on the field, so the next A asks
        // for the keyboard again.
        Assert.Same(names._lastName, Focus.Focused);

        // The keyboard's own return key sends the name.
        Press(Buttons.A);
        Assert.True(Input.ScreenKeyboardWanted);
        Host.PressKey(Keys.Enter);
        Host.RunFor(1.6f);
        Assert.False(Input.ScreenKeyboardWanted);
        // Just the last name was changed, so the check is on the ending; the family name before it
        // is still the default.
        Assert.EndsWith("明", Play._playerName!.Text, StringComparison.Ordinal);
    }
}

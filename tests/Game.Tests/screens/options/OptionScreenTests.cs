/*
 * Covers the three play options: how the settings sheet keeps or cancels them, and what each does
 * on the play screen. The first test goes through the sheet, while the others set the static
 * options directly and watch the card, gauges and texts. Timings and sizes are measured with the
 * option off first, then compared with the option on.
 */
using Shitu.Core;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public class OptionScreenTests : ExtrasSession
{
    /// <summary>
    /// Found anew on each access, since the sheet is looked up in the current scene and a relaunch
    /// replaces that scene.
    /// </summary>
    private PlayOptionToggles Options => Host.Scene.Find(UIManager.CanvasPath + "/SettingPanel/Sheet")!.GetComponent<PlayOptionToggles>()!;

    private void OpenSettings()
    {
        Host.Click(Play._settingBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.SettingPanel, TopPanel);
    }

    /// <summary>
    /// True presses the sheet's confirm button and keeps the changes; false presses cancel and puts
    /// them back.
    /// </summary>
    private void Close(bool keep)
    {
        Host.Click(keep ? Host.Scene.Find(UIManager.CanvasPath + "/SettingPanel/Sheet/SureButton")! : Host.Scene.Find(UIManager.CanvasPath + "/SettingPanel/Sheet/CancelButton")!);
        Host.Step();
    }

    /// <summary>
    /// The horizontal scale of the gauge's marker, which is 1 when no size is being told.
    /// </summary>
    private float Marker(ValueAnimation gauge) => gauge._question!._rect!.LocalScale.X;

    [Fact]
    public void TheOptionsAreSetOnTheSettingsSheetKeptAcrossARestartAndPutBackByCancel()
    {
        StartRun();
        OpenSettings();
        Assert.False(Options._changeSize!.IsOn || Options._fastText!.IsOn || Options._largeText!.IsOn);
        Host.Click(Options._fastText!.SceneObject);
        Host.Click(Options._largeText!.SceneObject);
        Close(keep: true);
        Assert.True(PlayOptions.FastText && PlayOptions.LargeText);
        Assert.False(PlayOptions.ShowChangeSize);

        OpenSettings();
        Host.Click(Options._changeSize!.SceneObject);
        Host.Click(Options._fastText!.SceneObject);
        // A toggle takes effect at once, before the sheet is closed, so cancel has to undo it
        // rather than merely skip saving.
        Assert.True(PlayOptions.ShowChangeSize);
        Close(keep: false);
        // Cancel returns both toggled options to their values from when the sheet opened: sizes
        // off again, fast text on again.
        Assert.Equal((false, true, true), (PlayOptions.ShowChangeSize, PlayOptions.FastText, PlayOptions.LargeText));

        Relaunch();
        Assert.Equal((false, true, true), (PlayOptions.ShowChangeSize, PlayOptions.FastText, PlayOptions.LargeText));
    }

    [Fact]
    public void FastTextTypesTheQuestionInHalfTheTimeAndStillHoldsInputUntilItEnds()
    {
        StartRun();
        // The normal question is timed before FastText is switched on, so each timing runs under a
        // single setting.
        var (normalLength, normal) = NextQuestion();
        PlayOptions.FastText = true;
        var (fastLength, fast) = NextQuestion();

        Assert.Equal(normalLength * 0.05f, normal, 0.05f);
        // Normal text takes 0.05 seconds a letter; fast text types two letters in that time. The
        // integer division rounds an odd length up: 21 letters need 22 / 2 = 11 ticks, or 0.55
        // seconds instead of 1.05.
        Assert.Equal((fastLength + 1) / 2 * 0.05f, fast, 0.05f);
    }

    /// <summary>Answers the card on screen and times the next question from its first letter until it takes answers.</summary>
    private (int Length, float Seconds) NextQuestion()
    {
        // The answer that brings the next question must not end the run, or the wait for a new
        // card would not finish.
        KeepTheRunAlive();
        var card = Card;
        Drag(right: true);
        while (Card == card || Card is null) Host.Step();
        var start = Host.Clock.UnscaledElapsed;
        // The full text expected on screen, with the player's name put into the card's wording.
        // Its length, not that of the raw description, sets the typing time.
        var question = GameingPanelValue.AddressPlayer(Card!.cardDescription, "张", "三");
        var typed = Play._gameingPanelValue!._desc!._text!;
        while (!Play.AcceptsInput)
        {
            // While input is refused the text must still be incomplete, so a question that is
            // finished but still locked fails here.
            Assert.NotEqual(question, typed.Text);
            Host.Step();
        }
        // Input comes with the last letter, not before.
        Assert.Equal(question, typed.Text);
        return (question.Length, Host.Clock.UnscaledElapsed - start);
    }

    [Fact]
    public void ChangeSizesShowOnlyWithTheirOptionAndNeverTheDirection()
    {
        StartRun();
        var card = Card!;
        (card.rightEffects.money, card.rightEffects.relations, card.rightEffects.achievement, card.rightEffects.poll) = (1, -3, 0, 2);
        var hud = Play._gameingPanelValue!;
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Right);
        // The right answer changes these three stats, yet with the option off their markers stay
        // at the plain scale.
        Assert.Equal((1f, 1f, 1f), (Marker(hud._moneyValue!), Marker(hud._relationsValue!), Marker(hud._pollValue!)));

        // Leaning away and back makes the markers be set again, now with the option on.
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Left);
        PlayOptions.ShowChangeSize = true;
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Right);
        // A change of 1 is small; -3 and 2 are both large. Loss and gain share one scale, so the
        // marker gives away the size but not the direction.
        Assert.Equal(ChangeSizes.Scale(ChangeSize.Small), Marker(hud._moneyValue!));
        Assert.Equal(ChangeSizes.Scale(ChangeSize.Large), Marker(hud._relationsValue!));
        Assert.Equal(ChangeSizes.Scale(ChangeSize.Large), Marker(hud._pollValue!));
        // Leaning is a preview: the stats keep their starting 5 until an answer is committed.
        Assert.Equal((5, 5, 5, 5), (Stats.money, Stats.relations, Stats.achievement, Stats.poll));
    }

    [Fact]
    public void LargeTextEnlargesEveryTextOfThePlayScreenAtOnce()
    {
        StartRun();
        var hud = Play._gameingPanelValue!;
        var question = hud._desc!._text!;
        var others = new[] { hud._name!, hud._yearText!, hud._levelText!, Play._playerName! };
        // Sizes are copied out before the option changes, because the labels themselves are
        // altered in place.
        var normal = (question.FontSize, Play._roleImage!._rightLanguage!.FontSize, others.Select(l => l.FontSize).ToArray());

        // Turned on while the card is on screen: nothing waits for the next card.
        PlayOptions.LargeText = true;
        Host.Step();
        Host.Step();

        Assert.True(question.FontSize > normal.Item1, "the question kept its size");
        // Growing must not push the question out of its box, so its wrapped height is checked
        // along with its size.
        Assert.True(question.PreferredHeight <= question.SceneObject.Layout!.Height);
        for (var i = 0; i < others.Length; i++)
        {
            Assert.True(others[i].FontSize > normal.Item3[i], $"'{others[i].Text}' kept its size");
            // Half a unit of slack allows for rounding in the measured width.
            Assert.True(others[i].PreferredWidth <= others[i].SceneObject.Layout!.Width + 0.5f, $"'{others[i].Text}' outgrew its box");
        }
        // A short answer has room for the whole quarter.
        Card!.rightEffects.describe = "好";
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Right);
        Host.RunFor(0.5f);
        var answer = Play._roleImage!._rightLanguage!;
        Assert.Equal("好", answer.Text);
        // The expected size is rounded to a whole number, and MathF.Round sends a half to the even
        // side: at a scale of 1.25, size 26 gives 32.5 and so 32.
        Assert.Equal((int)MathF.Round(normal.Item2 * PlayOptions.LargeTextScale), answer.FontSize);

        PlayOptions.LargeText = false;
        Host.Step();
        Host.Step();
        // Switching the option off must restore the exact earlier sizes, so repeated toggling
        // cannot make the texts drift.
        Assert.Equal(normal.Item1, question.FontSize);
        Assert.Equal(normal.Item3, others.Select(l => l.FontSize).ToArray());
    }
}

/*
 * Counts the sound requests that the host records while a run is played, and reads the music
 * source once the run has ended. The base class clears the requests after the screen opens, so the
 * counts cover the test's own steps and add up until it ends.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>What the player hears on the play screen: the lean, the gauges moving, the voices, and the music after a run.</summary>
public sealed class PlaySoundTests : PlayScreenTest
{
    private int Heard(string name) => Sounds.Count(s => s == name);

    /// <summary>
    /// Where the last lean ended and the next begins; a test sets it to the press position before
    /// its first LeanTo.
    /// </summary>
    private float pointerX;

    private void LeanTo(float x)
    {
        var y = Host.WindowHeight / 3f;
        var from = pointerX;
        // The pointer travels in ten equal steps, one a frame, as a hand would move it, with the
        // button left as it was.
        for (var i = 1; i <= 10; i++)
        {
            Host.MovePointer(new Vector2(MathHelper.Lerp(from, x, i / 10f), y));
            Host.Step();
        }
        pointerX = x;
        Host.RunFor(0.4f);
    }

    [Fact]
    public void LeaningPastTheZoneIsHeardOncePerSide()
    {
        StartRun();
        var y = Host.WindowHeight / 3f;
        Host.MovePointer(new(Half, y));
        pointerX = Half;
        Host.PressPointer();
        Host.Step();

        LeanTo(Half - 300);
        Assert.Equal(1, Heard(SoundNames.Lean));
        // Another 20 pixels on the same side is no new lean.
        LeanTo(Half - 320);
        Assert.Equal(1, Heard(SoundNames.Lean));
        // Going back to the middle is silent but ends the lean, so the next side is heard as the
        // second.
        LeanTo(Half);
        Assert.Equal(1, Heard(SoundNames.Lean));
        LeanTo(Half + 300);
        Assert.Equal(2, Heard(SoundNames.Lean));
        Host.ReleasePointer();
        Host.Step();
    }

    /// <summary>
    /// One sound stands for the whole choice and fits the sum of the changes: 2 - 1 = 1 rises, -2 +
    /// 1 = -1 falls.
    /// </summary>
    [Theory]
    [InlineData(2, -1, SoundNames.GaugeUp)]
    [InlineData(-2, 1, SoundNames.GaugeDown)]
    public void AChoiceIsHeardRisingOrFallingByWhatTheGaugesGainAndLose(int money, int poll, string expected)
    {
        StartRun();
        // The effects are changed on the card in play, so the drag applies these numbers.
        var effect = Card!.rightEffects;
        (effect.money, effect.relations, effect.achievement, effect.poll) = (money, 0, 0, poll);
        DragRight();
        Host.RunFor(0.5f);
        Assert.Equal(1, Heard(expected));
        Assert.Equal(0, Heard(expected == SoundNames.GaugeUp ? SoundNames.GaugeDown : SoundNames.GaugeUp));
    }

    [Fact]
    public void AChoiceThatChangesNoStatMovesNoGauge()
    {
        StartRun();
        var effect = Card!.rightEffects;
        (effect.money, effect.relations, effect.achievement, effect.poll) = (0, 0, 0, 0);
        DragRight();
        Host.RunFor(0.5f);
        Assert.Equal(0, Heard(SoundNames.GaugeUp) + Heard(SoundNames.GaugeDown));
    }

    [Fact]
    public void TheSummaryHasAQuietBedAndTheNextRunsMusicReplacesIt()
    {
        StartRun();
        // A poll of 30 is far past a full gauge of 10, so the next answer ends the run.
        Stats.poll = 30;
        DragRight();
        // The summary may take some frames to open, and its music is checked once it is on top.
        Game.WaitUntil(() => UIManager.GetInstance().OpenPanels.First().SceneObject.Name == UIPanel.SettlementPanel, "the summary");
        Assert.Equal(MusicTiers.AfterTheRun, Audio.Music.Clip?.Name);
        Assert.True(Audio.Music.IsPlaying && Audio.Music.Loop);
        Assert.Equal(1f, Audio.Music.Fade);

        // The next run, as the panel's leaving starts it.
        UIMgr.CloseUI();
        Game.WaitUntil(() => Audio.Music.Clip?.Name == MusicTiers.VillageAndTown, "the next run's music", 5);
        Assert.True(Audio.Music.IsPlaying);
    }
}

/*
 * Checks that the play options start switched off and survive a restart, and that a change of a
 * stat is sorted by its size alone. The base class gives each test a temporary home, which serves
 * as the fresh install.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;

namespace Shitu.Game.Tests.Content;

public class PlayOptionsTests : GameStateTest
{
    [Fact]
    public void OptionsAreOffOnAFreshInstallAndKeptAcrossARestart()
    {
        Assert.False(PlayOptions.ShowChangeSize || PlayOptions.FastText || PlayOptions.LargeText);
        Assert.Equal((1, 1f), (PlayOptions.LettersPerStep, PlayOptions.TextScale));

        PlayOptions.FastText = true;
        PlayOptions.LargeText = true;
        // Plays the part of a restart: values held in memory are dropped, so the true values read
        // afterwards must have been stored when they were set.
        Prefs.Reset();

        Assert.False(PlayOptions.ShowChangeSize);
        Assert.Equal((2, 1.25f), (PlayOptions.LettersPerStep, PlayOptions.TextScale));
        PlayOptions.FastText = false;
        Prefs.Reset();
        Assert.Equal(1, PlayOptions.LettersPerStep);
    }

    /// <summary>
    /// A change of 1 either way is small, 2 or more is large. int.MinValue has no positive
    /// counterpart in an int, so a plain Math.Abs would throw on it.
    /// </summary>
    [Theory]
    [InlineData(0, ChangeSize.None)]
    [InlineData(1, ChangeSize.Small)]
    [InlineData(-1, ChangeSize.Small)]
    [InlineData(2, ChangeSize.Large)]
    [InlineData(-3, ChangeSize.Large)]
    [InlineData(int.MinValue, ChangeSize.Large)]
    public void AChangeIsSmallOrLargeWhicheverWayItGoes(int delta, ChangeSize expected) =>
        Assert.Equal(expected, ChangeSizes.Of(delta));
}

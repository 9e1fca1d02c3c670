/*
 * Checks the player's settings held by GameData and stored in Prefs: their defaults, their allowed
 * ranges and when they reach the store. Tests of hand-edited values put them into Prefs before the
 * first GetInstance, since GameData brings them into range as it starts. Tests of the setters
 * change a property and then look at Prefs, or at the music that follows it.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Content;

public class SettingsTests : GameStateTest
{
    [Fact]
    public void FreshInstallationReadsTheDefaults()
    {
        var data = GameData.GetInstance();
        Assert.Equal((0, 0.5f, 0.5f, 0, 0, true), (data.Peridales, data.SoundValue, data.MusicValue, data.WindowSet, data.ResolutionSet, data.isFullScreen));
        Assert.Contains("当前分辨率： 1920x1080", Infos);
    }

    /// <summary>
    /// The counter's range is 0 to 4, so 7 is stored as 4 and -2 as 0. The fallback of -1 passed to
    /// GetInt tells a missing key from a stored 0.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void PlaythroughCounterIsClampedWhenWritten(int value, int stored)
    {
        GameData.GetInstance().Peridales = value;
        Assert.Equal(stored, GameData.GetInstance().Peridales);
        Assert.Equal(stored, Prefs.GetInt("GetPeridalesKey", -1));
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(-3, 0)]
    public void HandEditedPlaythroughCounterIsClampedAtStart(int stored, int used)
    {
        Prefs.SetInt("GetPeridalesKey", stored);
        Assert.Equal(used, GameData.GetInstance().Peridales);
    }

    /// <summary>
    /// 1e308 is a valid double but far above the largest float, about 3.4e38, and ends at the upper
    /// bound 1. Negative infinity ends at 0. NaN has no place in the range, so it gets the default
    /// 0.5. The last two are quoted because JSON has no number form for them.
    /// </summary>
    [Theory]
    [InlineData("1e308", 1f)]
    [InlineData("-5", 0f)]
    [InlineData("\"NaN\"", 0.5f)]
    [InlineData("\"-Infinity\"", 0f)]
    public void HandEditedVolumeIsBroughtIntoRangeAtStartWithAWarning(string stored, float used)
    {
        File.WriteAllText(Prefs.FilePath, "{\"SetSoundValue\":{\"type\":\"float\",\"value\":" + stored + "},\"SetMusicValue\":{\"type\":\"float\",\"value\":0.3}}");
        var data = GameData.GetInstance();
        // The music volume beside the bad value must keep its 0.3.
        Assert.Equal((used, 0.3f), (data.SoundValue, data.MusicValue));
        Assert.Contains(LogLines.Lines(LogLevel.Warning), w => w.StartsWith("音效音量超出范围", StringComparison.Ordinal));
    }

    /// <summary>
    /// WindowSet runs from 0 to 1 and ResolutionSet from 0 to 6, and a value outside goes to the
    /// nearer end. Full screen is derived from the corrected window mode, so a stored 7 becomes 1
    /// and means not full screen.
    /// </summary>
    [Theory]
    [InlineData("WindowSetKey", -1, 0, 0)]
    [InlineData("WindowSetKey", 7, 1, 0)]
    [InlineData("ResolutionSetKey", 9, 0, 6)]
    [InlineData("ResolutionSetKey", -4, 0, 0)]
    public void HandEditedModeIsBroughtIntoRangeAtStartWithAWarning(string key, int stored, int window, int resolution)
    {
        Prefs.SetInt(key, stored);
        var data = GameData.GetInstance();
        Assert.Equal((window, resolution, window == 0), (data.WindowSet, data.ResolutionSet, data.isFullScreen));
        Assert.Single(LogLines.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// 4000000000 does not fit an int, whose largest value is 2147483647, so the counter falls back
    /// to 0. The single warning must name the key, and the readable music volume must survive.
    /// </summary>
    [Fact]
    public void OneUnreadableSettingKeepsTheOthers()
    {
        File.WriteAllText(Prefs.FilePath, "{\"GetPeridalesKey\":{\"type\":\"int\",\"value\":4000000000},\"SetMusicValue\":{\"type\":\"float\",\"value\":0.3}}");
        var data = GameData.GetInstance();
        Assert.Equal((0, 0.3f), (data.Peridales, data.MusicValue));
        Assert.Contains("GetPeridalesKey", Assert.Single(LogLines.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void SettersWriteTheStoreAtOnce()
    {
        var data = GameData.GetInstance();
        data.SoundValue = 0.2f;
        data.WindowSet = 1;
        data.ResolutionSet = 4;
        Assert.False(data.isFullScreen);
        // Resetting Prefs before reading back is meant to show that the setters reached the store
        // and not just memory.
        Prefs.Reset();
        Assert.Equal((0.2f, 1, 4), (Prefs.GetFloat("SetSoundValue"), Prefs.GetInt("WindowSetKey"), Prefs.GetInt("ResolutionSetKey")));
        data.WindowSet = 0;
        Assert.True(data.isFullScreen);
    }

    /// <summary>
    /// Both services exist before the volume changes, so the new value has to reach the music
    /// through the setter and not through the start of AudioService.
    /// </summary>
    [Fact]
    public void MusicVolumeChangesTheMusicAtOnce()
    {
        GameData.GetInstance();
        Shitu.Core.AudioService.GetInstance();
        GameData.GetInstance().MusicValue = 0.2f;
        Assert.Equal(0.2f, Audio.Music.Volume);
        Assert.Equal(0.2f, Prefs.GetFloat("SetMusicValue"));
    }

    [Fact]
    public void StartingValuesAreFixed()
    {
        var data = GameData.GetInstance();
        Assert.Equal((5, 5, 5, 5, 0, 22), (data.InitializeMoney, data.InitializeRelations, data.InitializeAchievement, data.InitializePoll, data.InitializeLevel, data.InitializeYear));
    }
}

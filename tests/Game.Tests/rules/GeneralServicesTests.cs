/*
 * Tests the services of the GeneralMethod singleton: the player's name, banned names, screen
 * settings and saved records. The screen tests read a setting back from Screen, where it takes
 * effect, and from Prefs, where it is stored. Screen is shared static state, so Dispose resets it
 * before the base clean-up.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;

namespace Shitu.Game.Tests.Rules;

public sealed class GeneralServicesTests : RunTest
{
    private static GeneralMethod General => GeneralMethod.GetInstance();

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    [Fact]
    public void PlayerNameJoinsFamilyAndGivenName()
    {
        GameData.GetInstance().PlayerFamilyName = "欧";
        GameData.GetInstance().PlayerLastName = "阳修";
        Assert.Equal("欧阳修", General.GetPlayerName());
        // A missing given name counts as empty, so the family name stands alone.
        GameData.GetInstance().PlayerLastName = null;
        Assert.Equal("欧", General.GetPlayerName());
    }

    [Theory]
    [InlineData("坏人", true)]
    [InlineData("笨蛋", true)]
    [InlineData("大坏人", false)]
    [InlineData("坏", false)]
    public void BannedWordsMatchWholeNamesOnly(string name, bool banned) =>
        Assert.Equal(banned, General.CheckDirtyWord(name));

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(3, 1440, 900)]
    [InlineData(6, 800, 600)]
    [InlineData(7, 1920, 1080)]
    [InlineData(-1, 1920, 1080)]
    public void ResolutionSwitchesTheScreenAndIsStored(int choice, int width, int height)
    {
        // Window mode is set first, which is why the full-screen flag is expected to be false.
        General.SetWindow(1);
        General.SetResolution(choice);
        Assert.Equal((width, height, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        // The clamp tests the range 0 to 6: 3 is stored as 3, while 7 and -1 are stored as 0, the
        // same choice the screen falls back to.
        Assert.Equal(Math.Clamp(choice, 0, 6) == choice ? choice : 0, Prefs.GetInt("ResolutionSetKey"));
    }

    [Fact]
    public void WindowModeReappliesTheStoredResolutionAndFullScreenKeepsTheSize()
    {
        General.SetResolution(5);
        General.SetWindow(1);
        Assert.Equal((1024, 768, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.False(GameData.GetInstance().isFullScreen);
        General.SetWindow(0);
        Assert.Equal((1024, 768, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        // Full screen is stored as 0, so the default of -1 tells a stored value from a missing
        // key.
        Assert.Equal(0, Prefs.GetInt("WindowSetKey", -1));
    }

    [Fact]
    public void SavedRecordsComeBackThroughTheServices()
    {
        General.Save("王五", new GameingValue { years = 33, level = 2 });
        var record = Assert.Single(General.LoadPlayerData());
        Assert.Equal(("王五", 33, 2), (record!.Name, record.years, record.Level));
    }
}

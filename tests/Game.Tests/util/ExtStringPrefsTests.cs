/*
 * Checks the string extensions that use a string as the key of a stored setting, and the GameTool
 * shortcuts to the same store. The base class resets the platform services and moves to a
 * temporary home before each test, so short keys such as "A" can recur from test to test.
 */
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtStringPrefsTests : UtilTest
{
    [Fact]
    public void AbsentKeysGiveTheStoreDefaultsOrTheOnesGiven()
    {
        Assert.False("Nothing".HasKey());
        Assert.Equal((0, 0f, ""), ("Nothing".GetInt(), "Nothing".GetFloat(), "Nothing".GetString()));
        Assert.Equal((7, 0.5f, "默认"), ("Nothing".GetInt(7), "Nothing".GetFloat(0.5f), "Nothing".GetString("默认")));
    }

    [Fact]
    public void StoredValuesAreReadBackAndSurviveAReload()
    {
        "SetMusicValue".SetFloat(0.25f);
        "GetPeridalesKey".SetInt(3);
        "Name".SetString("王小明");
        Prefs.Reset();

        // The defaults passed here differ from the stored values, so a value lost in the reset
        // would show as 1, 9 or "x".
        Assert.Equal((0.25f, 3, "王小明"), ("SetMusicValue".GetFloat(1), "GetPeridalesKey".GetInt(9), "Name".GetString("x")));
        Assert.True("Name".HasKey());
    }

    [Fact]
    public void DeleteSelfKeyRemovesOnlyThatKey()
    {
        "A".SetInt(1);
        "B".SetInt(2);
        "A".DeleteSelfKey();
        Assert.Equal((false, true), ("A".HasKey(), "B".HasKey()));
    }

    [Fact]
    public void DeleteAllKeyEmptiesTheWholeStoreAndReturnsTheKey()
    {
        "A".SetInt(1);
        "B".SetString("b");
        Assert.Equal("A", "A".DeleteAllKey());
        Prefs.Reset();
        Assert.Equal((false, false), ("A".HasKey(), "B".HasKey()));
    }

    [Fact]
    public void GameToolShortcutsUseTheSameStore()
    {
        GameTool.SetInt("A", 1);
        GameTool.SetFloat("B", 2.5f);
        GameTool.SetString("C", "c");
        // Written through GameTool, "A" is read through the extension, which works only if both
        // reach one store.
        Assert.Equal((1, 2.5f, "c"), ("A".GetInt(), GameTool.GetFloat("B"), GameTool.GetString("C")));
        Assert.Equal(1, GameTool.GetInt("A"));

        GameTool.DeleteTheKey("A");
        Assert.Equal((false, true), (GameTool.HasKey("A"), GameTool.HasKey("B")));
        GameTool.DeleteAllKey();
        Assert.False(GameTool.HasKey("B") || GameTool.HasKey("C"));
    }
}

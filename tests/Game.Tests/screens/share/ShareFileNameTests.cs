/*
 * Pins down how a saved picture gets its file name and its folder. The name tests check the
 * cleaning of the player's name, the stem built from it and the search for a free name on a real
 * temporary folder. The folder tests touch no real system: the platform, the environment, the file
 * reader and the known folder are passed in, so each platform's rule runs on any machine.
 */
using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public class ShareFileNameTests
{
    /// <summary>
    /// Separators, dots, spaces, control characters and other signs are dropped, and the result is
    /// cut at twelve: the fourteen-character name loses its last two. A character made of a
    /// surrogate pair is kept whole, while a lone surrogate is dropped. Null gives an empty name,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData("张三", "张三")]
    [InlineData("../../.ssh/id", "sshid")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "abcdefghij")]
    [InlineData("欧阳 小明\t\n\0", "欧阳小明")]
    [InlineData("..", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("一二三四五六七八九十壹贰叁肆", "一二三四五六七八九十壹贰")]
    [InlineData("𠀀\ud800x", "𠀀x")]
    public void OnlyTheLettersAndDigitsOfAPlayersNameReachAFileName(string? name, string safe) =>
        Assert.Equal(safe, ShareFileName.SafeName(name));

    /// <summary>
    /// "/.." cleans to nothing, and its hyphen goes with it, so no double hyphen is left. The time
    /// is written as date, hyphen, time, with zeros filled in: 3:15:01 becomes 031501.
    /// </summary>
    [Theory]
    [InlineData("张三", "仕途-结局-张三-20261226-031501")]
    [InlineData("/..", "仕途-结局-20261226-031501")]
    public void ANameWithNothingSafeIsLeftOut(string name, string stem) =>
        Assert.Equal(stem, ShareFileName.Stem("结局", name, new DateTime(2026, 12, 26, 3, 15, 1)));

    [Fact]
    public void ASecondPictureOfTheSameSecondTakesTheNextFreeName()
    {
        var folder = Directory.CreateTempSubdirectory("shitu-share-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "a.png"), "");
            // A folder with the wanted name blocks it just as a file does, so with a.png and
            // a-2.png taken the answer is a-3.png.
            Directory.CreateDirectory(Path.Combine(folder, "a-2.png"));
            Assert.Equal(Path.Combine(folder, "a-3.png"), ShareFileName.Free(folder, "a"));
            Assert.Equal(Path.Combine(folder, "b.png"), ShareFileName.Free(folder, "b"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// Checks where each platform looks for the pictures folder and when it answers null instead of a
/// path.
/// </summary>
public class PicturesFolderTests
{
    private const string Home = "/home/li";

    /// <summary>
    /// A config folder counts only if it is absolute; otherwise .config in the home is read. $HOME
    /// is replaced and a slash at the end is trimmed. The answer is null when the entry is the home
    /// itself, a relative path, unquoted or missing, or when there is no file.
    /// </summary>
    [Theory]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/图片\"", "/home/li/.config/user-dirs.dirs", "/home/li/图片")]
    [InlineData("/cfg", "# made by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"/data/pics/\"\n", "/cfg/user-dirs.dirs", "/data/pics")]
    [InlineData("relative", "XDG_PICTURES_DIR=\"$HOME/Pictures\"", "/home/li/.config/user-dirs.dirs", "/home/li/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/li/.config/user-dirs.dirs", null)]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME\"", "/home/li/.config/user-dirs.dirs", null)]
    [InlineData(null, "XDG_PICTURES_DIR=\"Pictures\"", "/home/li/.config/user-dirs.dirs", null)]
    [InlineData(null, "XDG_PICTURES_DIR=$HOME/Pictures", "/home/li/.config/user-dirs.dirs", null)]
    [InlineData(null, "XDG_MUSIC_DIR=\"$HOME/Music\"", "/home/li/.config/user-dirs.dirs", null)]
    [InlineData(null, null, "/home/li/.config/user-dirs.dirs", null)]
    public void LinuxTakesThePicturesFolderFromUserDirs(string? configHome, string? userDirs, string read, string? expected)
    {
        string? asked = null;
        var found = PicturesFolder.For(DesktopOs.Linux, name => name == "XDG_CONFIG_HOME" ? configHome : null, Home,
            path =>
            {
                // The path asked for is kept so the test can check which file was consulted as
                // well as the answer.
                asked = path;
                // The known-folder function passed next throws, so a Linux lookup that calls it
                // fails the test.
                return userDirs;
            }, () => throw new InvalidOperationException("not on Linux"));
        Assert.Equal(read, asked);
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Windows depends on the known folder and gives null when it is empty; macOS ignores it and
    /// takes Pictures in the home.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Windows, "/Users/li/OneDrive/Pictures", "/Users/li/OneDrive/Pictures")]
    [InlineData(DesktopOs.Windows, "", null)]
    [InlineData(DesktopOs.MacOs, "", "/home/li/Pictures")]
    public void WindowsAsksForItsKnownFolderAndMacOsUsesPicturesInTheHome(DesktopOs os, string known, string? expected)
    {
        Assert.Equal(expected, PicturesFolder.For(os, _ => null, Home, _ => null, () => known));
    }
}

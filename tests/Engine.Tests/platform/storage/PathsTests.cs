/*
 * Checks where settings and data are kept on each desktop, and what happens when those folders
 * can't be used. PersistentFolders.For works out the pair from the system, an environment lookup
 * and a home folder passed as arguments, so any desktop can be tested on any machine. Paths then
 * applies the process-wide Override, creates folders on request and falls back to a temporary
 * root. Tests that change Override or capture the log put them back in a finally block.
 */
namespace Shitu.Engine.Tests;

public class PathsTests
{
    /// <summary>
    /// The columns are system, XDG_CONFIG_HOME, XDG_DATA_HOME, expected config folder and expected
    /// data folder. The macOS row sets an absolute XDG value to show that it has no effect there.
    /// </summary>
    public static TheoryData<DesktopOs, string?, string?, string, string> Cases => new()
    {
        { DesktopOs.Linux, null, null, "/home/li/.config/Shitu", "/home/li/.local/share/Shitu" },
        { DesktopOs.Linux, "/xdg/conf", "/xdg/data", "/xdg/conf/Shitu", "/xdg/data/Shitu" },
        // Relative XDG values are ignored, as the XDG rules say.
        { DesktopOs.Linux, "conf", "", "/home/li/.config/Shitu", "/home/li/.local/share/Shitu" },
        { DesktopOs.MacOs, "/xdg/conf", null, "/home/li/Library/Application Support/Shitu", "/home/li/Library/Application Support/Shitu" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FoldersFollowEachDesktopsConvention(DesktopOs os, string? xdgConfig, string? xdgData, string config, string data)
    {
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdgConfig, ["XDG_DATA_HOME"] = xdgData };
        var folders = PersistentFolders.For(os, name => env.GetValueOrDefault(name), "/home/li");
        Assert.Equal(new PersistentFolders(config, data), folders);
    }

    [Fact]
    public void WindowsUsesAppData()
    {
        // The lookup answers only for APPDATA, so a result that relied on another variable would
        // not match.
        var folders = PersistentFolders.For(DesktopOs.Windows, name => name == "APPDATA" ? "/roaming" : null, "/home/li");
        Assert.Equal(Path.Combine("/roaming", "Shitu"), folders.Config);
        Assert.Equal(folders.Config, folders.Data);
    }

    [Fact]
    public void OverrideMovesBothFoldersUnderOneRootAndCreatesThem()
    {
        // The earlier override is saved and put back, not set to null, because other tests rely on
        // the one in force.
        var saved = Paths.Override;
        using var temp = new TempFolder();
        try
        {
            Paths.Override = temp.Path;
            Assert.Equal(temp.File("config"), Paths.ConfigFolder);
            Assert.Equal(temp.File("data"), Paths.DataFolder);
            // Nothing here creates the folders, so reading the two properties must have done it.
            Assert.True(Directory.Exists(temp.File("config")));
            Assert.True(Directory.Exists(temp.File("data")));
        }
        finally
        {
            Paths.Override = saved;
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedOnceAndNeverThrows()
    {
        var saved = Paths.Override;
        using var temp = new TempFolder();
        var log = Log.StartCapture();
        try
        {
            Paths.Override = temp.Path;
            temp.Write("data", "a file where the folder should be");
            Assert.Equal(temp.File("data"), Paths.DataFolder);
            // The second read meets the same obstacle again; the single log entry below shows that
            // the warning is not repeated.
            Assert.Equal(temp.File("data"), Paths.DataFolder);
            var line = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(temp.File("data"), line.Text);
        }
        finally
        {
            Paths.Override = saved;
            Log.Reset();
        }
    }

    [Fact]
    public void WithoutAHomeFolderBothFoldersGoToOneTemporaryRootAndThePlayerIsToldOnce()
    {
        // An unset or missing HOME makes the home folder empty, and the system's folders relative.
        var system = PersistentFolders.For(DesktopOs.Linux, _ => null, "");
        Assert.False(system.IsRooted);
        var log = Log.StartCapture();
        try
        {
            var first = Paths.Usable(system);
            var second = Paths.Usable(system);
            Assert.Equal(first, second);
            Assert.StartsWith(Path.GetTempPath(), first.Config);
            // Config and data are siblings under one root, as they are with an override.
            Assert.Equal(Path.GetDirectoryName(first.Config), Path.GetDirectoryName(first.Data));
            var warning = Assert.Single(log.Entries);
            Assert.Contains("不会保留", warning.Text);
            // A different unrooted pair gives the same folders, so the temporary root is chosen
            // once and not per argument.
            Assert.Equal(first, Paths.Usable(PersistentFolders.For(DesktopOs.Windows, _ => null, "")));
        }
        finally
        {
            Log.Reset();
        }
    }

    [Fact]
    public void RootedSystemFoldersAreUsedAsTheyAre()
    {
        var system = PersistentFolders.For(DesktopOs.Linux, _ => null, "/home/li");
        Assert.Equal(system, Paths.Usable(system));
    }

    [Fact]
    public void TestsNeverUseTheUsersFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // This holds only while an override is in force, which is why the tests above restore the
        // value they found.
        Assert.StartsWith(Path.GetTempPath(), Paths.ConfigFolder);
        Assert.False(Paths.DataFolder.StartsWith(Path.Combine(home, ".local"), StringComparison.Ordinal));
    }
}

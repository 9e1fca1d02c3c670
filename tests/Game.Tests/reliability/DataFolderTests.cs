using Shitu.Content;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Rules;
using Shitu.Start;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// A data folder the game cannot write (read-only, or on a full disk): the game starts, keeps the
/// records it can read, plays on, says why the records are not kept, and never tears the old file.
/// </summary>
public sealed class DataFolderTests : GameStateTest
{
    private const string OldRecords =
        "{\"singleDatas\":[{\"ID\":0,\"Name\":\"\\u8001\",\"years\":40,\"Level\":3,\"Date\":\"2025:01:01 \",\"Time\":\"10:00:00 \"}]}";

    private readonly HeadlessHost _host = new();
    private static string Records => PlayerData.fileUrl;
    private string? _lockedFolder;
    private bool _immutable;
    private readonly List<string> _mounted = [];

    public override void Dispose()
    {
        foreach (var folder in _mounted)
            Run("umount", "-l", folder);
        if (_immutable)
            Chattr("-i", _lockedFolder!);
        else if (_lockedFolder is not null && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(_lockedFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        base.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void AReadOnlyDataFolderStillStartsShowsTheOldRecordsAndPlays()
    {
        File.WriteAllText(Records, OldRecords);
        if (!MakeReadOnly(Paths.DataFolder))
            return;

        PlayThreeRuns();

        Assert.Equal(OldRecords, File.ReadAllText(Records));
        Assert.Contains(Errors, line => line.StartsWith("记录保存失败:", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullDiskStillStartsShowsTheOldRecordsAndPlays()
    {
        // Small file systems of their own, filled up, so every save meets a full disk.
        if (!MountSmall(Paths.DataFolder) || !MountSmall(Paths.ConfigFolder))
            return;
        File.WriteAllText(Records, OldRecords);
        Fill(Paths.DataFolder);
        Fill(Paths.ConfigFolder);

        PlayThreeRuns();

        Assert.Equal(OldRecords, File.ReadAllText(Records));
        Assert.Contains(Errors, line => line.StartsWith("记录保存失败:", StringComparison.Ordinal));
        Assert.Contains(Errors, line => line.StartsWith("无法保存设置", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFiles(Paths.DataFolder), f => f.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal));
    }

    // False where this process cannot mount (not root, not Linux): the case is then left untried.
    private bool MountSmall(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return false;
        if (!Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder))
            return false;
        _mounted.Add(folder);
        return true;
    }

    private static void Fill(string folder)
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, args)
            {
                RedirectStandardError = true,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // Each run ends with its record saved and a setting changed, as the summary and the settings panel do.
    private void PlayThreeRuns(Action? beforeEachSave = null)
    {
        Assert.True(GameStart.Run());
        _host.Step(5);
        var general = GeneralMethod.GetInstance();
        Assert.Equal("老", Assert.Single(general.LoadPlayerData(), r => r is not null)!.Name);
        for (var run = 0; run < 3; run++)
        {
            beforeEachSave?.Invoke();
            general.Save("王" + run, new GameingValue { years = 30 + run, level = run });
            general.SetMusic(0.1f * run);
            Assert.Equal("老", Assert.Single(general.LoadPlayerData(), r => r is not null)!.Name);
            _host.Step();
        }
    }

    // False where this process cannot make a folder read-only (Windows, or root on a file system without the immutable flag).
    private bool MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
            return false;
        _lockedFolder = folder;
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return true;
        }
        // Permissions do not bind root; the immutable flag does.
        _immutable = Chattr("+i", folder);
        return _immutable;
    }

    private static bool Chattr(string flag, string folder)
    {
        try
        {
            using var chattr = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [flag, folder])
            {
                RedirectStandardError = true,
            })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

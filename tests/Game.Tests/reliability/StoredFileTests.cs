/*
 * Overwrites the player's records and settings files with broken text and checks that the game
 * carries on without them. The two theories go through a full start with GameStart.Run and a few
 * host steps, while the two cut-off tests call PlayerData and Prefs directly on one shortened file
 * after another. Loaded values live in static state, so a test clears that state between writing a
 * file and reading it, or it would see the earlier load. AssertMovedAside ties the copy on disk to
 * the line in the log.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Rules;
using Shitu.Start;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Damaged records and settings files: the game starts, the damage is moved aside for the player and
/// named in the log, and the next save is whole again.
/// </summary>
public sealed class StoredFileTests : GameStateTest
{
    private readonly HeadlessHost _host = new();

    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
    }

    public static TheoryData<string> RecordsDamage => [.. StoredFileDamage.NotAFile.Append("records that are arrays")];

    public static TheoryData<string> SettingsDamage => [.. StoredFileDamage.NotAFile];

    [Theory]
    [MemberData(nameof(RecordsDamage))]
    public void ADamagedRecordsFileIsMovedAsideAndTheGameStarts(string damage)
    {
        var path = PlayerData.fileUrl;
        StoredFileDamage.Write(damage, path);
        // Measured before the start, because the file is moved during it and its size is what
        // later identifies the copy.
        var length = new FileInfo(path).Length;

        Assert.True(GameStart.Run());
        _host.Step(5);

        AssertMovedAside(path, length);
        // Assert.All also passes on an empty list, so the load may give null entries or none.
        Assert.All(GeneralMethod.GetInstance().LoadPlayerData(), Assert.Null);
        GeneralMethod.GetInstance().Save("王", new GameingValue { years = 40, level = 2 });
        Assert.Equal("王", Assert.Single(GeneralMethod.GetInstance().LoadPlayerData())!.Name);
    }

    [Theory]
    [MemberData(nameof(SettingsDamage))]
    public void ADamagedSettingsFileIsMovedAsideAndTheGameStartsWithDefaults(string damage)
    {
        var path = Prefs.FilePath;
        StoredFileDamage.Write(damage, path);
        var length = new FileInfo(path).Length;
        Prefs.Reset();

        Assert.True(GameStart.Run());
        _host.Step(5);

        AssertMovedAside(path, length);
        Assert.Equal((0.5f, 0.5f), (GameData.GetInstance().MusicValue, GameData.GetInstance().SoundValue));
        GeneralMethod.GetInstance().SetMusic(0.25f);
        // Drops the values held in memory, so the 0.25 below has to come from the file just saved.
        Prefs.Reset();
        Assert.Equal(0.25f, Prefs.GetFloat("SetMusicValue"));
    }

    [Fact]
    public void ARecordsFileCutOffAtAnyPointLosesNothingButItsOwnRecords()
    {
        var whole = RecordsText(3);
        for (var at = 0; at < whole.Length; at++)
        {
            SingleManager.Clear();
            LoadProblems.Clear();
            // The check below counts files in this folder, so a copy left by the previous cut
            // would spoil it.
            ClearFolder(Paths.DataFolder);
            File.WriteAllText(PlayerData.fileUrl, whole[..at]);

            var records = PlayerData.GetInstance().GetPlayerData();

            Assert.All(records, Assert.Null);
            // Only the empty file is a file the game could have written itself.
            Assert.Equal(at == 0 ? 1 : 2, Directory.GetFiles(Paths.DataFolder).Length);
        }
    }

    [Fact]
    public void ASettingsFileCutOffAtAnyPointGivesTheDefaults()
    {
        Prefs.SetFloat("SetMusicValue", 0.3f);
        Prefs.SetFloat("SetSoundValue", 0.6f);
        Prefs.SetInt("GetPeridalesKey", 2);
        var whole = File.ReadAllText(Prefs.FilePath);
        // Starts at 1, so the empty file is not among the cuts here, and ends with the cut that
        // drops just the last character.
        for (var at = 1; at < whole.Length; at++)
        {
            ClearFolder(Paths.ConfigFolder);
            File.WriteAllText(Prefs.FilePath, whole[..at]);
            Prefs.Reset();

            // The fallback of -1 differs from the stored 0.3, so getting it back shows that
            // nothing was read from the cut file.
            Assert.Equal(-1f, Prefs.GetFloat("SetMusicValue", -1f));
            Assert.False(File.Exists(Prefs.FilePath), "cut at " + at + " was not moved aside");
        }
    }

    private void AssertMovedAside(string path, long length)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileNameWithoutExtension(path);
        // A fresh file may already stand at the old path, so that path is excluded and the copy is
        // recognised by its name prefix and unchanged length.
        var aside = Assert.Single(Directory.GetFiles(folder, name + "*"), f => f != path && new FileInfo(f).Length == length);
        var lines = LogLines.Lines(LogLevel.Warning).Concat(LogLines.Lines(LogLevel.Error));
        Assert.Contains(lines, line => line.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
    }

    private static void ClearFolder(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
    }

    private static string RecordsText(int count) =>
        "{\"singleDatas\":[" + string.Join(",", Enumerable.Range(0, count).Select(k =>
            "{\"ID\":" + k + ",\"Name\":\"p" + k + "\",\"years\":" + (20 + k) + ",\"Level\":" + k +
            ",\"Date\":\"2025:01:0" + k + " \",\"Time\":\"10:00:00 \"}")) + "]}";
}

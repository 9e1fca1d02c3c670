using System.Globalization;
using System.Text.Json.Nodes;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>The records of finished runs, newest first, at most fifty, in "PlayerData.txt".</summary>
public sealed class PlayerData : Singleton<PlayerData>
{
    private const string FileName = "PlayerData.txt";

    /// <summary>The longest name a record keeps (a family name of four and a given name of six, each possibly of pairs).</summary>
    public const int NameLimit = 20;

    private PlayerDataItem? playDataItem;
    private readonly int maxIndex = 50;
    private string str = "";
    private JsonObject? json;
    private int id;
    private StoredFile file = Records(FileName);

    /// <summary>The records file's full path in the persistent data folder.</summary>
    public static string fileUrl => Path.Combine(Paths.DataFolder, FileName);

    /// <summary>The local clock that dates the records.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>What went wrong with the file since start-up, for the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    /// <summary>True when the last save did not reach the disk: the newest record shown is then not this run's.</summary>
    public bool LastSaveFailed { get; private set; }

    public override bool Initialize()
    {
        file = Records(fileUrl);
        file.RemoveLeftovers();
        if (file.Exists && TryRead(out var item))
        {
            playDataItem = item;
            return true;
        }
        try
        {
            if (!file.Exists)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
                File.WriteAllBytes(file.Path, []);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("记录文件无法创建:" + file.Path + " " + e.Message);
            // Nothing this launch plays can be kept: the player hears of it now, not after a run.
            SaveFailures.Report(file.What);
        }
        playDataItem = EmptyRecords();
        return true;
    }

    public override void UnInitialize()
    {
    }

    public SingleData?[] GetPlayerData()
    {
        if (file.Exists && TryRead(out var item) && item is not null)
        {
            playDataItem = item;
            return item.singleDatas;
        }
        playDataItem = EmptyRecords();
        return playDataItem.singleDatas;
    }

    public void SavePlayerData(string name, GameingValue value) => SaveRecord(NewRecord(name, value.years, value.level));

    /// <summary>A record of a run ending now, its name as a record keeps it.</summary>
    public static SingleData NewRecord(string name, int years, int level)
    {
        var now = Clock.GetLocalNow();
        return new SingleData
        {
            Name = Bounded(name),
            years = years,
            Level = level,
            Date = Stamp(now.Year, now.Month, now.Day),
            Time = Stamp(now.Hour, now.Minute, now.Second),
        };
    }

    /// <summary>
    /// Writes the file with <paramref name="record"/> in front of the records in memory; true when it landed.
    /// The records in memory follow the file, so two saves with no read between keep both.
    /// </summary>
    public bool SaveRecord(SingleData record)
    {
        var records = new JsonArray();
        json = new JsonObject { ["singleDatas"] = records };
        var kept = new List<SingleData?>();
        // A name cut inside a surrogate pair would make a file that no reader takes back.
        var newest = new SingleData
        {
            ID = 0,
            Name = Bounded(record.Name),
            years = record.years,
            Level = record.Level,
            Date = record.Date,
            Time = record.Time,
        };
        records.Add((JsonNode)Record(newest));
        kept.Add(newest);
        if (file.Exists && playDataItem is not null)
        {
            // IDs are positions in the file, so empty slots take none and the newest run is always 0.
            foreach (var old in playDataItem.singleDatas)
            {
                if (old is null) continue;
                if (records.Count >= maxIndex) break;
                id = records.Count;
                var copy = new SingleData { ID = id, Name = old.Name, years = old.years, Level = old.Level, Date = old.Date, Time = old.Time };
                records.Add((JsonNode)Record(copy));
                kept.Add(copy);
            }
        }
        str = CompactJsonWriter.Write(json);
        // The previous file is still whole when this fails; this run's record is the only loss.
        LastSaveFailed = !file.Write(str);
        if (!LastSaveFailed)
            playDataItem = new PlayerDataItem { singleDatas = [.. kept] };
        return !LastSaveFailed;
    }

    /// <summary>Whether the records hold exactly this one (the same name, age, rank and moment).</summary>
    public bool Holds(SingleData record)
    {
        var name = Bounded(record.Name);
        return GetPlayerData().Any(r => r is not null && r.Name == name && r.years == record.years && r.Level == record.Level
                                        && r.Date == record.Date && r.Time == record.Time);
    }

    private static StoredFile Records(string path) => new(path, "记录") { DamagedWhat = "记录文件", KeepBackup = true };

    // False when the file could not be used; a broken one has then been moved aside (or its backup put back).
    private bool TryRead(out PlayerDataItem? item)
    {
        item = null;
        var read = file.Load(Parse, Format, Clock);
        file.TellProblem();
        Problem = file.Problem ?? Problem;
        if (file.Problem is not null && read is null)
            return false;
        item = read?.Item;
        return true;
    }

    // A wrapper, so an empty file (no records at all) reads as a value of its own.
    private sealed record Read(PlayerDataItem? Item);

    private Read Parse(string text, List<string> dropped)
    {
        str = text;
        return new Read(RecordsReader.Read(text, dropped));
    }

    private static string Format(Read read)
    {
        var records = new JsonArray();
        var k = 0;
        foreach (var old in read.Item?.singleDatas ?? [])
            if (old is not null)
                records.Add((JsonNode)Record(new SingleData { ID = k++, Name = old.Name, years = old.years, Level = old.Level, Date = old.Date, Time = old.Time }));
        return CompactJsonWriter.Write(new JsonObject { ["singleDatas"] = records });
    }

    private PlayerDataItem EmptyRecords() => new() { singleDatas = new SingleData?[maxIndex] };

    private static string? Bounded(string? name)
    {
        if (name is null) return null;
        var whole = LoneSurrogates.Replace(name);
        if (whole.Length <= NameLimit) return whole;
        var cut = NameLimit;
        if (char.IsHighSurrogate(whole[cut - 1])) cut--;
        return whole[..cut];
    }

    private static JsonObject Record(SingleData r) => new()
    {
        ["ID"] = r.ID,
        ["Name"] = r.Name,
        ["years"] = r.years,
        ["Level"] = r.Level,
        ["Date"] = r.Date,
        ["Time"] = r.Time,
    };

    private static string Stamp(int a, int b, int c) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2} ", a, b, c);
}

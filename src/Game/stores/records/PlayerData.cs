using System.Globalization;
using System.Text.Json.Nodes;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;

namespace Shitu.Stores;

/// <summary>The records of finished runs, newest first, at most fifty, in "PlayerData.txt".</summary>
public sealed class PlayerData : Singleton<PlayerData>
{
    private const string FileName = "PlayerData.txt";

    private PlayerDataItem? playDataItem;
    private readonly int maxIndex = 50;
    private string str = "";
    private JsonObject? json;
    private int id;
    private RecordsFile file = new(FileName);

    /// <summary>The records file's full path in the persistent data folder.</summary>
    public static string fileUrl => Path.Combine(Paths.DataFolder, FileName);

    /// <summary>The local clock that dates the records.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    public override bool Initialize()
    {
        file = new RecordsFile(fileUrl);
        file.RemoveLeftovers();
        if (file.Exists && TryRead(out var item))
        {
            playDataItem = item;
            return true;
        }
        try
        {
            file.CreateEmpty();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("记录文件无法创建:" + file.Path + " " + e.Message);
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

    public void SavePlayerData(string name, GameingValue value)
    {
        var records = new JsonArray();
        json = new JsonObject { ["singleDatas"] = records };
        var now = Clock.GetLocalNow();
        // A name cut inside a surrogate pair would make a file that no reader takes back.
        // As a node, so the array takes it through its plain, trim-safe Add.
        records.Add((JsonNode)Record(0, LoneSurrogates.Replace(name), value.years, value.level,
            Stamp(now.Year, now.Month, now.Day), Stamp(now.Hour, now.Minute, now.Second)));
        if (file.Exists && playDataItem is not null)
        {
            // IDs are positions in the file, so empty slots take none and the newest run is always 0.
            foreach (var old in playDataItem.singleDatas)
            {
                if (old is null) continue;
                if (records.Count >= maxIndex) break;
                id = records.Count;
                records.Add((JsonNode)Record(id, old.Name, old.years, old.Level, old.Date, old.Time));
            }
        }
        str = CompactJsonWriter.Write(json);
        try
        {
            file.Write(str);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The previous file is still whole; this run's record is the only loss.
            Log.Error("记录保存失败:" + file.Path + " " + e.Message);
        }
    }

    // False when the file could not be used; a broken one has then been moved aside.
    private bool TryRead(out PlayerDataItem? item)
    {
        item = null;
        try
        {
            str = file.ReadAll();
            item = RecordsReader.Read(str);
            return true;
        }
        catch (InvalidDataException e)
        {
            MoveAside(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("记录文件无法读取:" + file.Path + " " + e.Message);
        }
        return false;
    }

    private void MoveAside(InvalidDataException problem)
    {
        try
        {
            var aside = file.MoveAside(Clock.GetLocalNow().DateTime);
            Log.Error("记录文件已损坏，已另存为 " + aside + "，记录从头开始：" + problem.Message);
            LoadProblems.Add(new LoadProblem(FileName, null, "记录文件已损坏，已另存为 " + aside + "，记录从头开始", Blocking: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("记录文件已损坏且无法移开:" + file.Path + " " + problem.Message + " " + e.Message);
        }
    }

    private PlayerDataItem EmptyRecords() => new() { singleDatas = new SingleData?[maxIndex] };

    private static JsonObject Record(int id, string? name, int years, int level, string? date, string? time) => new()
    {
        ["ID"] = id,
        ["Name"] = name,
        ["years"] = years,
        ["Level"] = level,
        ["Date"] = date,
        ["Time"] = time,
    };

    private static string Stamp(int a, int b, int c) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2} ", a, b, c);
}

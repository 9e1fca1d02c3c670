using System.Text.Json.Nodes;

namespace Shitu.Game.Tests.Authoring;

/// <summary>A throwaway copy of the packaged tables that a test can break one value at a time.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "shitu-content-" + Guid.NewGuid().ToString("N"));
        var data = Directory.CreateDirectory(Path.Combine(Folder, "Data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "resources", "Data"), "*.json"))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
    }

    public string Folder { get; }

    /// <summary>Rewrites one table; <paramref name="edit"/> gets its rows.</summary>
    public void Edit(string table, Action<JsonArray> edit)
    {
        var file = Path.Combine(Folder, "Data", table + ".json");
        var rows = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        edit(rows);
        File.WriteAllText(file, rows.ToJsonString());
    }

    /// <summary>The row of the card with this id.</summary>
    public static JsonObject Card(JsonArray rows, int id) =>
        rows.Select(r => r!.AsObject()).First(r => r["ID"]!.GetValue<int>() == id);

    public int CardRow(int id)
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "Data", "CardData.json")))!.AsArray();
        return rows.Select((r, i) => (r, i)).First(x => x.r!["ID"]!.GetValue<int>() == id).i;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Temporary; nothing depends on it being gone.
        }
    }
}

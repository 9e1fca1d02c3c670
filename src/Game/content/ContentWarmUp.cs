using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Shitu.Content;

/// <summary>
/// Reads and parses every table the start loads on workers while the window opens, so the boot on the
/// main thread only fills in the rows. The settings, the stores and the pictures' side files still read
/// JSON through the library, the first time on the main thread during the start: its own first use (over
/// ten milliseconds) is paid on a worker too.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>Every table read before the title's first frame: the boot's, and the achievements' names.</summary>
    public static readonly string[] StartTables =
    [
        "Data/CardData", "Data/NormalCardPond", "Data/LevelCardPond", "Data/FixedCardPond", "Data/EndingData",
        "Data/BestWordsData", AchievementList.Path, "Data/BuffData", "Data/DirtyData",
    ];

    private const string Sample = """{"border":[1,2.5],"ID":1000001,"Name":"母亲","Flag":false,"Rows":[{"Money":-1}],"None":null}""";

    public static void Start()
    {
        TablePrefetch.Start(StartTables);
        Task.Run(WarmLibrary);
    }

    // The shapes the start reads and writes: documents with their options, nodes, and the settings' writer.
    private static void WarmLibrary()
    {
        using (var document = JsonDocument.Parse(Sample, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }))
        {
            var root = document.RootElement;
            foreach (var value in root.GetProperty("border").EnumerateArray()) value.GetSingle();
            root.GetProperty("ID").TryGetInt32(out _);
            root.GetProperty("Name").GetString();
        }
        var node = JsonNode.Parse(Sample);
        node?["Name"]?.GetValue<string>();
        node?["Rows"]?[0]?["Money"]?.GetValue<int>();
        using var buffer = new MemoryStream();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) });
        writer.WriteStartObject();
        writer.WriteString("Name", "母亲");
        writer.WriteNumber("ID", 1);
        writer.WriteEndObject();
    }
}

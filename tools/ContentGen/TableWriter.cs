using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>
/// Writes a table as UTF-8 JSON with Chinese kept readable, one row a line: a change to a card is a
/// change to its line, and the shipped tables carry no indentation (a third of their bytes).
/// </summary>
internal sealed class TableWriter(string folder)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void Write(string name, JsonArray rows)
    {
        Directory.CreateDirectory(folder);
        var text = "[\n" + string.Join(",\n", rows.Select(row => row?.ToJsonString(Options) ?? "null")) + "\n]\n";
        File.WriteAllText(Path.Combine(folder, name + ".json"), text, new UTF8Encoding(false));
    }
}

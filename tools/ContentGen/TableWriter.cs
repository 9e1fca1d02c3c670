using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>Writes a table as indented UTF-8 JSON with Chinese kept readable.</summary>
internal sealed class TableWriter(string folder)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void Write(string name, JsonArray rows)
    {
        Directory.CreateDirectory(folder);
        var text = rows.ToJsonString(Options).Replace("\r\n", "\n") + "\n";
        File.WriteAllText(Path.Combine(folder, name + ".json"), text, new UTF8Encoding(false));
    }
}

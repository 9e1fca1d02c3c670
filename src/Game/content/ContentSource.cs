using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Content;

/// <summary>
/// Where the content tables are read from: the packaged resources by default, or a folder of
/// table files, so the content checker and the simulator can load a working copy.
/// </summary>
public static class ContentSource
{
    private static readonly string[] Extensions = [".json", ".txt", ""];

    // The largest table today is about 300 KB; a working copy hundreds of times that is no table of ours.
    private const long TableSizeLimit = 64 << 20;

    private static Func<string, string> _read = Util.ExtString.ToReadTextByResLoad;

    /// <summary>The whole text of a table; the empty text (and one logged error) when it cannot be read.</summary>
    public static string ReadText(string path) => _read(path);

    public static void UseResources() => Use(Util.ExtString.ToReadTextByResLoad);

    /// <summary>Reads "Data/CardData" as folder/Data/CardData.json (or .txt).</summary>
    public static void UseFolder(string folder) => Use(path => ReadFromFolder(folder, path));

    /// <summary>Any other source of table texts by path; it returns the empty text for a table it lacks.</summary>
    public static void UseReader(Func<string, string> read) => Use(read);

    // What was read ahead came from the source before.
    private static void Use(Func<string, string> read)
    {
        TablePrefetch.Clear();
        _read = read;
    }

    private static string ReadFromFolder(string folder, string path)
    {
        var stem = Path.Combine(folder, path);
        foreach (var extension in Extensions)
        {
            var file = stem + extension;
            if (!File.Exists(file)) continue;
            try
            {
                return RegularFile.ReadAllText(file, TableSizeLimit);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error("读取失败,该文件无法读取:" + file + " " + e.Message);
                return "";
            }
        }
        stem.ToLogError("读取失败,该文件路径不存在:");
        return "";
    }
}

using System.Text.Json;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>General helpers: files, time, random numbers, clipboard, scene search and store shortcuts.</summary>
public static class GameTool
{
    private static readonly JsonSerializerOptions ByMemberName = new() { IncludeFields = true };

    /// <summary>Maps a JSON file outside the packaged resources onto a new T by member name; null when there is no file.</summary>
    public static T? DecodeJson<T>(string jsonPath) where T : class
    {
        if (!jsonPath.FilePathIsExists())
        {
            Log.Error(jsonPath + "路径不存在...");
            return null;
        }
        return JsonSerializer.Deserialize<T>(File.ReadAllText(jsonPath), ByMemberName);
    }
}

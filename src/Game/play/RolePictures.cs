using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// Card portraits, each decoded once (on any thread). People come back on many cards; decoding again would stall the frame
/// the card appears on, and every new decode would also be a new texture the renderer keeps.
/// </summary>
public static class RolePictures
{
    private static readonly Dictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    /// <summary>Between a person's name and the expression a card asks for: "county_official-worried".</summary>
    public const char ExpressionMark = '-';

    /// <summary>The person of a portrait name, without the expression.</summary>
    public static string Person(string roleName)
    {
        var mark = roleName.IndexOf(ExpressionMark, StringComparison.Ordinal);
        return mark < 0 ? roleName : roleName[..mark];
    }

    /// <summary>
    /// The portrait named <paramref name="roleName"/>; an expression that has no picture shows the person's
    /// usual face; null when the person has none either.
    /// </summary>
    public static Sprite? Get(string roleName) =>
        Load(roleName) ?? (Person(roleName) is var person && person != roleName ? Load(person) : null);

    private static Sprite? Load(string roleName)
    {
        // Keyed with the resource root too, so a test that points the game at other resources reads them.
        var path = DefaultConst.RoleSpritePath + roleName;
        var key = Resources.Root + "|" + path;
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
        }
        // Decoded outside the lock: the warmer decodes on a worker while a card may ask on the main thread.
        var sprite = Resources.LoadSprite(path, reportMissing: false);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var first)) return first;
            Cache[key] = sprite;
        }
        return sprite;
    }
}

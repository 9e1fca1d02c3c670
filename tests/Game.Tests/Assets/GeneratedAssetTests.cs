/*
 * Walks the packaged resources and loads them through the engine's own loaders. PackagedFiles
 * turns the files on disk into theory cases, and the decoding test picks a check by file
 * extension; two further tests go the other way, from names the game uses (audio clips, portraits
 * in the card table) to the files that must exist. A log capture opened per test instance lets the
 * decoding test also fail on errors that a loader only logs.
 */
using System.Text.Json.Nodes;
using Shitu.Engine;

namespace Shitu.Game.Tests.Assets;

/// <summary>Every packaged asset decodes through the engine, and everything the game or its content names exists.</summary>
public sealed class GeneratedAssetTests : IDisposable
{
    // The clips the audio service is asked for, by the screens that ask.
    public static readonly TheoryData<string> PlayedClips = new(
        "BGM01", "BGM02", "StartGame", "Clicked", "StartName", "Turnthepage", "LevelUp", "Close", "Open", "NewScore",
        "MoneyMaxEnding", "MoneyMinEnding", "RelationsMaxEnding", "RelationsMinEnding",
        "PollMaxEnding", "PollMinEnding", "AchievementMaxEnding", "AchievementMinEnding",
        "Dududu", "Man", "Women");

    /// <summary>
    /// xUnit creates a new instance for each case, so the capture holds only that case's lines;
    /// Dispose must remove the sink or it would go on collecting during later tests.
    /// </summary>
    private readonly LogCapture log = Log.StartCapture();

    public static TheoryData<string> PackagedFiles()
    {
        var data = new TheoryData<string>();
        var root = Resources.DefaultRoot;
        // Ordinal order and forward slashes give the cases the same names and sequence on every
        // platform.
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Fonts and data tables are left out because the switch in the decoding test has no
            // check meant for them.
            if (!relative.StartsWith("Fonts/", StringComparison.Ordinal) && !relative.StartsWith("Data/", StringComparison.Ordinal))
            {
                data.Add(relative);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PackagedFiles))]
    public void Every_packaged_asset_decodes(string relative)
    {
        // Splits at the first dot, so "UI/Icons.atlas.json" gives the path "UI/Icons" and the kind
        // "atlas.json". A dot in a folder name would cut the path too early.
        var path = relative[..relative.IndexOf('.')];
        var kind = relative[(relative.IndexOf('.') + 1)..];
        switch (kind)
        {
            // Has to stand before the plain "png" case: a picture with an atlas description beside
            // it is loaded as an atlas, and the unguarded case would otherwise take it.
            case "png" when File.Exists(Path.Combine(Resources.DefaultRoot, path + ".atlas.json")):
                Assert.NotEmpty(Assert.IsType<SpriteAtlas>(Resources.LoadAtlas(path)).Names);
                break;
            case "png":
                var sprite = Assert.IsType<Sprite>(Resources.LoadSprite(path));
                Assert.True(sprite.Width > 0 && sprite.Height > 0);
                break;
            case "wav" or "ogg":
                var clip = Assert.IsType<AudioClip>(Resources.LoadAudio(path));
                Assert.Equal(44100, clip.SampleRate);
                Assert.True(clip.Length > 0.03f, relative + " is too short to hear");
                break;
            // Sprite and atlas descriptions only need their picture here; that picture is a case
            // of its own and is decoded there.
            case "sprite.json" or "atlas.json":
                Assert.True(File.Exists(Path.Combine(Resources.DefaultRoot, path + ".png")), relative + " has no picture");
                break;
            // Whatever else is packaged must parse as JSON, so a new kind of binary asset needs
            // its own case above.
            default:
                Assert.NotNull(JsonNode.Parse(File.ReadAllText(Path.Combine(Resources.DefaultRoot, relative))));
                break;
        }
        Assert.Empty(log.Lines(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(PlayedClips))]
    public void Every_played_clip_exists(string clip)
    {
        Assert.NotNull(Resources.LoadAudio("Audios/" + clip));
    }

    [Fact]
    public void Every_portrait_the_cards_name_exists()
    {
        var table = Resources.LoadText("Data/CardData", reportMissing: false);
        // Gathers the missing names into a list first, so that a failure shows them together and
        // not just the first.
        var missing = RoleNames(table).Where(name => Resources.LoadSprite("Texture/UI/Role/" + name, reportMissing: false) == null).ToList();
        Assert.Empty(missing);
    }

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// The set removes repeats, so a portrait shared by many cards is loaded once. A null table
    /// yields no names.
    /// </summary>
    private static IEnumerable<string> RoleNames(string? table)
    {
        if (table == null)
        {
            return [];
        }
        var names = new SortedSet<string>(StringComparer.Ordinal);
        Collect(JsonNode.Parse(table), names);
        return names;
    }

    /// <summary>
    /// Descends through objects and arrays at any depth and adds to the caller's set. For
    /// {"roleName":"a","next":[{"RoleName":"b"}]} it collects a and b; plain values and nulls match
    /// neither case and end the descent.
    /// </summary>
    private static void Collect(JsonNode? node, SortedSet<string> names)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj)
                {
                    // The key is matched without regard to case, and values that are empty or not
                    // strings are passed over.
                    if (key.Equals("roleName", StringComparison.OrdinalIgnoreCase) && value is JsonValue v && v.TryGetValue<string>(out var name) && name.Length > 0)
                    {
                        names.Add(name);
                    }
                    Collect(value, names);
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    Collect(item, names);
                }
                break;
        }
    }
}

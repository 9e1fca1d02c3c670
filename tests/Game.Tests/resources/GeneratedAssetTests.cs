/*
 * Checks the packaged resources from two sides: each file found on disk must load through the
 * engine's loader for its kind, and names used by the code, the card table and the ending views
 * must lead to a file. Resource paths are relative to Resources.DefaultRoot, use forward slashes
 * and carry no extension. The test framework makes a new instance for each case, so the log
 * capture holds what was logged during that case, until Dispose detaches it. Source scans find the
 * repository by climbing to Shitu.sln.
 */
using System.Text.Json.Nodes;
using Shitu.Engine;

namespace Shitu.Game.Tests.Assets;

/// <summary>Every packaged asset decodes through the engine, and everything the game or its content names exists.</summary>
public sealed class GeneratedAssetTests : IDisposable
{
    /// <summary>
    /// Looked up as state names in the GaugeMood animator, so the spelling here has to match the
    /// asset's, "normol" included.
    /// </summary>
    private static readonly string[] GaugeMoods = ["more", "less", "normol"];

    // The clips the audio service is asked for, by the screens that ask.
    public static readonly TheoryData<string> PlayedClips = new(
        "BGM01", "BGM02", "StartGame", "Clicked", "StartName", "Turnthepage", "LevelUp", "Close", "Open", "NewScore",
        "MoneyMaxEnding", "MoneyMinEnding", "RelationsMaxEnding", "RelationsMinEnding",
        "PollMaxEnding", "PollMinEnding", "AchievementMaxEnding", "AchievementMinEnding",
        "Dududu", "Man", "Women", "Child", "Elder", "Lean", "GaugeUp", "GaugeDown", "Achievement", "Toggle", "SealOpen", "Mark",
        "BGM03", "BGM04", "BGM05");

    /// <summary>
    /// Starts when the instance is built, before the test body runs, so errors logged while an
    /// asset loads are caught.
    /// </summary>
    private readonly LogCapture log = Log.StartCapture();

    /// <summary>
    /// Sorting and forward slashes give the cases the same names and order on each platform. A new
    /// kind of file outside Fonts/ and Data/ must be handled by the switch below or be valid JSON,
    /// since the default arm parses it.
    /// </summary>
    public static TheoryData<string> PackagedFiles()
    {
        var data = new TheoryData<string>();
        var root = Resources.DefaultRoot;
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (!relative.StartsWith("Fonts/", StringComparison.Ordinal) && !relative.StartsWith("Data/", StringComparison.Ordinal))
            {
                data.Add(relative);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PackagedFiles))]
    public void EveryPackagedAssetDecodes(string relative)
    {
        // Split at the first dot, not the last, to keep double extensions whole:
        // "Effects/EndSP.skel.json" gives the path "Effects/EndSP" and the kind "skel.json". A
        // name without a dot makes the range throw.
        var path = relative[..relative.IndexOf('.')];
        var kind = relative[(relative.IndexOf('.') + 1)..];
        switch (kind)
        {
            // Must come before the plain picture arm, which would also match: a png with an atlas
            // file beside it is loaded as an atlas.
            case "png" when File.Exists(Path.Combine(Resources.DefaultRoot, path + ".atlas.json")):
                Assert.NotEmpty(Assert.IsType<SpriteAtlas>(Resources.LoadAtlas(path)).Names);
                break;
            case "png" or "jpg":
                var sprite = Assert.IsType<Sprite>(Resources.LoadSprite(path));
                Assert.True(sprite.Width > 0 && sprite.Height > 0);
                break;
            case "wav" or "ogg":
                var clip = Assert.IsType<AudioClip>(Resources.LoadAudio(path));
                Assert.Equal(44100, clip.SampleRate);
                Assert.True(clip.Length > 0.03f, relative + " is too short to hear");
                break;
            case "skel.json":
                var skeleton = Assert.IsType<SkeletonData>(Resources.LoadSkeleton(path));
                // Attachments may come without a picture; those that name one must name a sprite
                // that loads, or the figure would have a part with nothing to draw.
                foreach (var part in skeleton.Attachments.Values.Where(a => a.Sprite != null))
                {
                    Assert.NotNull(Resources.LoadSprite(part.Sprite!));
                }
                break;
            case "anim.json":
                Assert.NotEmpty(Assert.IsType<AnimatorData>(AnimatorData.Load(path)).States);
                break;
            case "sprite.json" or "atlas.json":
                // Sidecars are not loaded on their own. This arm looks for the picture they belong
                // to, and an atlas's content is read when its png comes up as a case.
                Assert.True(File.Exists(Path.Combine(Resources.DefaultRoot, path + ".png")), relative + " has no picture");
                break;
            default:
                // Parse returns null for a file holding just the word null, so that fails as well
                // as malformed text, which throws.
                Assert.NotNull(JsonNode.Parse(File.ReadAllText(Path.Combine(Resources.DefaultRoot, relative))));
                break;
        }
        // A loader can hand back a result and still log an error, so the log is checked after each
        // kind.
        Assert.Empty(log.Lines(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(PlayedClips))]
    public void EveryPlayedClipExists(string clip)
    {
        Assert.NotNull(Resources.LoadAudio("Audios/" + clip));
    }

    private static readonly string[] HeroParts = ["HeroTorso", "HeroArm", "HeroLeg"];

    // The summary's three skeletal views and the animation each ending plays on them.
    public static readonly TheoryData<string, string> EndingAnimations = new()
    {
        { "Effects/EndSP", "Ani_qianduobeichaban" }, { "Effects/EndSP", "Ani_pocan" },
        { "Effects/EndSP", "Ani_beichaban" }, { "Effects/EndSP", "Ani_beigulipaiji" },
        { "Effects/EndSP", "Ani_gonggaozhengzhu" }, { "Effects/EndSP", "Ani_zhenjixiao" },
        { "Effects/EndSP", "Ani_zaofan" }, { "Effects/EndSP", "Ani_mingxinxiao" },
        { "Effects/RetireSP", "animation" }, { "Effects/ClearedSP", "animation" },
    };

    [Theory]
    [MemberData(nameof(EndingAnimations))]
    public void EveryEndingAnimationExistsAndReadsAtAGlance(string skeleton, string animation)
    {
        var played = Assert.IsType<SkeletonAnimation>(Assert.IsType<SkeletonData>(Resources.LoadSkeleton(skeleton)).FindAnimation(animation));
        // Long enough to tell its story before the seal, short enough that the summary's lines follow soon.
        Assert.InRange(played.Duration, 5f, 8f);
    }

    // Each ending is played in a painted place of its own, so no two look alike at a glance.
    [Fact]
    public void EveryEndingHasASettingOfItsOwn()
    {
        var scenes = new List<string>();
        foreach (var row in EndingAnimations)
        {
            var (skeleton, animation) = ((string)row[0], (string)row[1]);
            var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Resources.DefaultRoot, skeleton + ".skel.json")))!;
            // The slots an animation drives are taken as the things it shows. Each one must be a
            // key under attachments, otherwise the lookup on the next line throws.
            var shown = json["animations"]![animation]!["slots"]!.AsObject().Select(p => p.Key);
            // Attachments without a sprite become an empty string. Distinct comes before the
            // Single below, so one scene picture used in two slots counts once.
            var pictures = shown.Select(slot => (string?)json["attachments"]![slot]!["sprite"] ?? "").Distinct();
            // Exactly one scene picture is allowed for each animation: none fails, and so do two
            // different ones.
            scenes.Add(Assert.Single(pictures, sprite => sprite.Contains("/Scene", StringComparison.Ordinal)));
        }
        // Two endings sharing a scene would make the distinct count smaller than the list.
        Assert.Equal(scenes.Count, scenes.Distinct().Count());
    }

    // The official of the endings is dressed for every stage of a career: each costume has all his parts, and its own look.
    [Theory]
    [InlineData("Village")]
    [InlineData("Town")]
    [InlineData("City")]
    [InlineData("Province")]
    [InlineData("Nation")]
    public void TheOfficialHasACostumeForEachStageOfACareer(string costume)
    {
        foreach (var part in HeroParts)
        {
            var dressed = Assert.IsType<Sprite>(Resources.LoadSprite("Effects/Parts/" + costume + "/" + part));
            // The parts directly under Effects/Parts are the baseline: each costume's part must
            // have the same size, but different pixels.
            var county = Assert.IsType<Sprite>(Resources.LoadSprite("Effects/Parts/" + part));
            Assert.Equal((county.Width, county.Height), (dressed.Width, dressed.Height));
            // The leg of the City costume is the one part that may look the same as the baseline.
            if (part != "HeroLeg" || costume != "City") Assert.NotEqual(county.Pixels, dressed.Pixels);
        }
    }

    [Fact]
    public void TheGaugeAnimatorHasItsThreeMoods()
    {
        var moods = Assert.IsType<AnimatorData>(AnimatorData.Load("Animations/GaugeMood"));
        Assert.All(GaugeMoods, mood => Assert.NotNull(moods.Find(mood)));
    }

    [Fact]
    public void TheAchievementAtlasNamesEveryAchievementTheGameReports()
    {
        var atlas = Assert.IsType<SpriteAtlas>(Resources.LoadAtlas("Texture/UI/Sprite/Achievement"));
        // The second argument is a count, not an end: 22 numbers from 1004 run to 1025. The atlas
        // names its pictures by these numbers as text.
        Assert.All(Enumerable.Range(1004, 22), id => Assert.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture), atlas.Names));
    }

    [Fact]
    public void EveryAssetPathWrittenInTheGameCodeExists()
    {
        // One file with any of these endings is enough. Atlases need no entry, as their picture
        // already counts as a png.
        string[] extensions = [".png", ".jpg", ".wav", ".ogg", ".skel.json", ".anim.json"];
        var missing = ResourcePathsInGameCode()
            .Where(path => !extensions.Any(ext => File.Exists(Path.Combine(Resources.DefaultRoot, path + ext))))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryPortraitTheCardsNameExists()
    {
        var table = Resources.LoadText("Data/CardData", reportMissing: false);
        // Names without a portrait are gathered first, so one failure lists them together.
        var missing = RoleNames(table).Where(name => Resources.LoadSprite("Texture/UI/Role/" + name, reportMissing: false) == null).ToList();
        Assert.Empty(missing);
    }

    // The download stays small: a budget for the whole package, and no file shipped twice under two names.
    [Fact]
    public void ThePackageStaysWithinItsSizeAndShipsNoFileTwice()
    {
        var files = Directory.GetFiles(Resources.DefaultRoot, "*", SearchOption.AllDirectories);
        var total = files.Sum(f => new FileInfo(f).Length);
        // The shift binds before the comparison: 12 << 20 is 12 times 1048576, or 12582912 bytes.
        // The message divides by the same 1048576, so its figure compares directly with 12.
        Assert.True(total <= 12 << 20, $"resources take {total / 1048576.0:0.00} MB");
        // A nine-slice border lives beside its own picture, so two pictures with the same border have equal sidecars.
        var twins = files.Where(f => !f.EndsWith(".sprite.json", StringComparison.Ordinal)).GroupBy(f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))
            .Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(f => Path.GetRelativePath(Resources.DefaultRoot, f))));
        Assert.Empty(twins);
    }

    /// <summary>
    /// Log is static, so a capture left attached would go on collecting from later tests.
    /// </summary>
    public void Dispose() => Log.RemoveSink(log);

    // Quoted literals such as "Sprites/UI/Button" in the game's sources; bare folder names are skipped.
    private static SortedSet<string> ResourcePathsInGameCode()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Shitu.sln")))
        {
            dir = dir.Parent;
        }
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        // Without Shitu.sln in a folder above the tests, there are no sources to scan and the set
        // stays empty.
        if (dir == null)
        {
            return paths;
        }
        // The last character may not be a slash, so "Effects/EndSP" matches while "Audios/", a
        // prefix completed at run time, does not. Braces are not allowed either, so interpolated
        // paths are passed over.
        var literal = new System.Text.RegularExpressions.Regex("\"((?:Sprites|Texture|Effects|Animations|Audios)/[A-Za-z0-9_/]*[A-Za-z0-9_])\"");
        var sources = Directory.GetFiles(Path.Combine(dir.FullName, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        foreach (var file in sources)
        {
            foreach (System.Text.RegularExpressions.Match m in literal.Matches(File.ReadAllText(file)))
            {
                paths.Add(m.Groups[1].Value);
            }
        }
        return paths;
    }

    private static SortedSet<string> RoleNames(string? table)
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
    /// Walks the whole tree, because names may sit at any depth. The key is compared without regard
    /// to case, and values that are empty or not strings are skipped. A JSON null matches neither
    /// arm and ends that branch.
    /// </summary>
    private static void Collect(JsonNode? node, SortedSet<string> names)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj)
                {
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

/*
 * Runs the Resources loaders on real files in a temporary root and checks both what they return
 * and what they log. A test writes files with _root.Write, loads them by a path without extension,
 * and reads the captured entries in _log. Damaged input comes from the BrokenCases table and from
 * random changes to good files; both expect null with a single error instead of an exception. The
 * remaining tests cover healthy files, which of two formats wins, late decoding of opened sprites,
 * and template lookup.
 */
using System.Text;
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly LogCapture _log;

    public ResourcesTests()
    {
        // xUnit creates a new instance for each test, so each starts with its own empty root and
        // an empty log capture.
        Resources.Root = _root.Path;
        _log = Log.StartCapture();
    }

    public void Dispose()
    {
        // Root and the log capture are static, so both are undone before the folder goes;
        // otherwise the next test class would inherit a deleted root.
        Resources.Reset();
        Log.Reset();
        _root.Dispose();
    }

    /// <summary>
    /// The 4 × 3 size matters to the cases below: borders of 3 + 3 = 6 exceed the width of 4, and
    /// an atlas region at x = 2 with width 3 ends at 5, outside the sheet.
    /// </summary>
    private static readonly byte[] GoodPng = AssetBytes.Png(4, 3);
    /// <summary>
    /// 44 header bytes and 8 sample bytes. Cutting 3 leaves the last samples incomplete, and
    /// keeping only 20 stops right after the "fmt " chunk's size field.
    /// </summary>
    private static readonly byte[] GoodWav = AssetBytes.Wav(44100, 1, [1, -2, 3, -4]);
    private static readonly byte[] GoodOgg = AssetBytes.Ogg();

    private static byte[] Cut(byte[] bytes, int keep) => bytes[..keep];

    /// <summary>
    /// Zeroes the bytes from "from" up to but not including "to", keeping the length. It works on a
    /// clone because the good arrays are shared by all cases. For the PNG, the range 8 to length -
    /// 12 spares the signature and the closing IEND chunk, so the file still looks like a PNG from
    /// both ends.
    /// </summary>
    private static byte[] Blank(byte[] bytes, int from, int to)
    {
        var copy = (byte[])bytes.Clone();
        copy.AsSpan(from, to - from).Clear();
        return copy;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// An unknown kind throws rather than returning null, because null is what the broken cases
    /// expect and a mistyped kind would pass unnoticed.
    /// </summary>
    private static object? Load(string kind, string path) => kind switch
    {
        "text" => Resources.LoadText(path),
        "sprite" => Resources.LoadSprite(path),
        "opened sprite" => Resources.OpenSprite(path),
        "audio" => Resources.LoadAudio(path),
        "atlas" => Resources.LoadAtlas(path),
        "skeleton" => Resources.LoadSkeleton(path),
        _ => throw new ArgumentException(kind),
    };

    // The bytes are made inside the test: theory data is serialised element by element when tests are discovered.
    private static readonly Dictionary<string, (string Kind, Func<Dictionary<string, byte[]>> Files)> BrokenCases = new()
    {
        ["missing text"] = ("text", () => new()),
        ["text that is not UTF-8"] = ("text", () => new() { [".json"] = [0x7B, 0xFF, 0xFE, 0x7D] }),
        ["missing sprite"] = ("sprite", () => new()),
        ["truncated PNG"] = ("sprite", () => new() { [".png"] = Cut(GoodPng, GoodPng.Length / 2) }),
        ["PNG with its inside wiped"] = ("sprite", () => new() { [".png"] = Blank(GoodPng, 8, GoodPng.Length - 12) }),
        ["text named .png"] = ("sprite", () => new() { [".png"] = Utf8("not a picture") }),
        ["broken border JSON"] = ("sprite", () => new() { [".png"] = GoodPng, [".sprite.json"] = Utf8("{\"border\":[1,2") }),
        ["border wider than the image"] = ("sprite", () => new() { [".png"] = GoodPng, [".sprite.json"] = Utf8("{\"border\":[3,0,3,0]}") }),
        ["border of three numbers"] = ("sprite", () => new() { [".png"] = GoodPng, [".sprite.json"] = Utf8("{\"border\":[1,1,1]}") }),
        ["missing sprite, opened"] = ("opened sprite", () => new()),
        ["truncated JPEG"] = ("sprite", () => new() { [".jpg"] = Cut(AssetBytes.Jpeg(), AssetBytes.Jpeg().Length / 2) }),
        ["text named .jpg"] = ("sprite", () => new() { [".jpg"] = Utf8("not a picture") }),
        ["truncated JPEG, opened"] = ("opened sprite", () => new() { [".jpg"] = Cut(AssetBytes.Jpeg(), AssetBytes.Jpeg().Length / 2) }),
        ["truncated PNG, opened"] = ("opened sprite", () => new() { [".png"] = Cut(GoodPng, GoodPng.Length / 2) }),
        ["PNG with its inside wiped, opened"] = ("opened sprite", () => new() { [".png"] = Blank(GoodPng, 8, GoodPng.Length - 12) }),
        ["border wider than the image, opened"] = ("opened sprite", () => new() { [".png"] = GoodPng, [".sprite.json"] = Utf8("{\"border\":[3,0,3,0]}") }),
        ["missing audio"] = ("audio", () => new()),
        ["truncated WAV"] = ("audio", () => new() { [".wav"] = Cut(GoodWav, GoodWav.Length - 3) }),
        ["WAV cut in its header"] = ("audio", () => new() { [".wav"] = Cut(GoodWav, 20) }),
        ["8-bit WAV"] = ("audio", () => new() { [".wav"] = AssetBytes.Wav(44100, 1, [1, 2], bits: 8) }),
        ["float WAV"] = ("audio", () => new() { [".wav"] = AssetBytes.Wav(44100, 1, [1, 2], format: 3) }),
        ["six-channel WAV"] = ("audio", () => new() { [".wav"] = AssetBytes.Wav(44100, 6, [1, 2, 3, 4, 5, 6]) }),
        ["truncated Ogg"] = ("audio", () => new() { [".ogg"] = Cut(GoodOgg, GoodOgg.Length - 100) }),
        ["Ogg with its inside wiped"] = ("audio", () => new() { [".ogg"] = Blank(GoodOgg, 200, GoodOgg.Length - 300) }),
        ["text named .ogg"] = ("audio", () => new() { [".ogg"] = Utf8("OggS but not really") }),
        ["atlas without its sheet"] = ("atlas", () => new() { [".atlas.json"] = Utf8("{\"sprites\":[]}") }),
        ["atlas without its JSON"] = ("atlas", () => new() { [".png"] = GoodPng }),
        ["atlas JSON cut short"] = ("atlas", () => new() { [".png"] = GoodPng, [".atlas.json"] = Utf8("{\"sprites\":[{\"name\":\"a\"") }),
        ["atlas region outside the sheet"] = ("atlas", () => new() { [".png"] = GoodPng, [".atlas.json"] = Utf8("{\"sprites\":[{\"name\":\"a\",\"x\":2,\"y\":0,\"w\":3,\"h\":1}]}") }),
        ["atlas name repeated"] = ("atlas", () => new() { [".png"] = GoodPng, [".atlas.json"] = Utf8("{\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":1,\"h\":1},{\"name\":\"a\",\"x\":1,\"y\":0,\"w\":1,\"h\":1}]}") }),
        ["atlas entry without a width"] = ("atlas", () => new() { [".png"] = GoodPng, [".atlas.json"] = Utf8("{\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"h\":1}]}") }),
        ["missing skeleton"] = ("skeleton", () => new()),
        ["skeleton JSON cut short"] = ("skeleton", () => new() { [".skel.json"] = Utf8("{\"bones\":[{\"name\":") }),
        ["skeleton slot on an unknown bone"] = ("skeleton", () => new() { [".skel.json"] = Utf8("{\"bones\":[{\"name\":\"root\"}],\"slots\":[{\"name\":\"s\",\"bone\":\"arm\"}]}") }),
    };

    /// <summary>
    /// Only the names travel as theory data, and the test looks the case up again by name. Names
    /// must be unique: the table is filled through its indexer, so a repeated name would silently
    /// replace the earlier case.
    /// </summary>
    public static TheoryData<string> BrokenResources => new(BrokenCases.Keys);

    [Theory]
    [MemberData(nameof(BrokenResources))]
    public void BrokenResourceGivesNullAndOneErrorNamingIt(string why)
    {
        var (kind, files) = BrokenCases[why];
        // The keys are endings added to one base path, so a case can place a picture and its
        // ".sprite.json" side by side. The "missing" cases write no file.
        foreach (var (extension, bytes) in files()) _root.Write("Things/item" + extension, bytes);
        Assert.True(Load(kind, "Things/item") is null, why);
        // Exactly one entry is allowed, so a loader that reports the same failure at two levels
        // fails here.
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Things/item", line.Text);
    }

    /// <summary>
    /// A small valid skeleton that still has a parent bone, a slot, a shape attachment and an eased
    /// animation, so random damage can hit each of these parts.
    /// </summary>
    private const string GoodSkeleton =
        "{\"bones\":[{\"name\":\"root\"},{\"name\":\"arm\",\"parent\":\"root\"}],\"slots\":[{\"name\":\"s\",\"bone\":\"arm\",\"attachment\":\"sun\"}]," +
        "\"attachments\":{\"sun\":{\"type\":\"shape\",\"shape\":\"ellipse\",\"width\":5,\"height\":5,\"color\":\"FFD700FF\"}}," +
        "\"animations\":{\"a\":{\"bones\":{\"arm\":{\"rotate\":[{\"time\":0,\"value\":0},{\"time\":1,\"value\":30,\"ease\":\"OutBack\"}]}}}}}";

    [Theory]
    [InlineData("sprite", ".png")]
    [InlineData("sprite", ".jpg")]
    [InlineData("audio", ".wav")]
    [InlineData("audio", ".ogg")]
    [InlineData("skeleton", ".skel.json")]
    public void RandomDamageNeverThrowsAndIsReportedOnce(string kind, string extension)
    {
        var good = extension switch
        {
            ".png" => GoodPng,
            ".jpg" => AssetBytes.Jpeg(),
            ".wav" => GoodWav,
            ".ogg" => GoodOgg,
            _ => Utf8(GoodSkeleton),
        };
        // The undamaged file must load first; otherwise the nulls below would prove nothing about
        // the damage.
        Assert.NotNull(LoadDamaged(kind, extension, good));
        // A fixed seed makes a failing round come back on the next run.
        var random = new Random(20261223);
        for (var round = 0; round < 150; round++)
        {
            var bytes = (byte[])good.Clone();
            // Every third round cuts the file to between 0 and length - 1 bytes, so an empty file
            // is possible. The other rounds alter one to three bytes; XOR with 1 to 255 is never a
            // no-op.
            if (round % 3 == 0) bytes = bytes[..random.Next(bytes.Length)];
            else
                for (var flips = random.Next(1, 4); flips > 0; flips--) bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            // Entries from the previous load are dropped so that the count below belongs to this
            // round only.
            _log.Clear();
            var loaded = LoadDamaged(kind, extension, bytes);
            // Damage may leave a file readable, such as a WAV with one changed sample. Then
            // nothing may be logged; a null result needs exactly one entry.
            Assert.Equal(loaded is null ? 1 : 0, _log.Entries.Count);
            // PNG chunks carry checksums, so every change to a PNG must be caught.
            if (extension == ".png") Assert.Null(loaded);
        }
    }

    /// <summary>
    /// Writes to the same path each round, so the result is only meaningful because the loaders
    /// read the file afresh.
    /// </summary>
    private object? LoadDamaged(string kind, string extension, byte[] bytes)
    {
        _root.Write("Damaged/item" + extension, bytes);
        return Load(kind, "Damaged/item");
    }

    /// <summary>
    /// Besides climbing out with ".." and absolute paths, a doubled slash, a backslash and an empty
    /// path are refused, each with one error.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("Data//CardData")]
    [InlineData("Data\\CardData")]
    [InlineData("")]
    public void PathsThatLeaveTheRootAreRefused(string path)
    {
        // Puts a real file beside the root, where "../outside" would lead. Without it, null could
        // simply mean that the file was not found.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside.json"), "secret");
        Assert.Null(Resources.LoadText(path));
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
    }

    [Fact]
    public void MissingResourceCanBeExpectedSilently()
    {
        Assert.Null(Resources.LoadAudio("Audios/none", reportMissing: false));
        Assert.Null(Resources.LoadSprite("Sprites/none", reportMissing: false));
        Assert.Null(Resources.LoadTemplate("Prefabs/none", reportMissing: false));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Opening a fifo for reading blocks until a writer appears, so the loader has to look at what
    /// kind of entry it is before it reads.
    /// </summary>
    [Theory]
    [InlineData("fifo", "text", "Data/Table.json")]
    [InlineData("zero", "sprite", "Sprites/Face.png")]
    public void AnEntryThatIsNoRegularFileIsReportedUnread(string kind, string loader, string file)
    {
        // Where such entries can't be made, the test ends here and counts as passed.
        if (!OddFiles.Supported) return;
        Directory.CreateDirectory(Path.GetDirectoryName(_root.File(file))!);
        OddFiles.Make(kind, _root.File(file));
        Assert.Null(Load(loader, Path.ChangeExtension(file, null)));
        // The expected message text says "not a regular file".
        Assert.Contains("不是普通文件", Assert.Single(_log.Entries).Text);
    }

    /// <summary>
    /// reportMissing: false silences only absence. A file that exists but can't be decoded is still
    /// an error, and the entry names it with its extension.
    /// </summary>
    [Fact]
    public void CorruptFileIsReportedEvenWhenMissingWouldBeSilent()
    {
        _root.Write("Audios/bad.wav", Utf8("RIFF"));
        Assert.Null(Resources.LoadAudio("Audios/bad", reportMissing: false));
        Assert.Contains("Audios/bad.wav", Assert.Single(_log.Entries).Text);
    }

    [Fact]
    public void TextPrefersJsonDropsTheByteOrderMarkAndReadsAgainEachTime()
    {
        _root.Write("Data/CardData.txt", "txt");
        // The first three bytes are the UTF-8 byte order mark; left in, it would be an extra first
        // character and break the comparison. The .txt of the same name must lose to this file.
        _root.Write("Data/CardData.json", [0xEF, 0xBB, 0xBF, .. Utf8("[\"村民\"]")]);
        Assert.Equal("[\"村民\"]", Resources.LoadText("Data/CardData"));
        // Rewriting the file between two loads shows that text is not kept from the first one.
        _root.Write("Data/CardData.json", "[]");
        Assert.Equal("[]", Resources.LoadText("Data/CardData"));
        _root.Write("Data/Other.txt", "plain");
        Assert.Equal("plain", Resources.LoadText("Data/Other"));
    }

    [Fact]
    public void SpriteKeepsPixelsTopRowFirstAndReadsItsBorder()
    {
        // Red holds x and green holds y, so a pixel's bytes tell where it came from and a flipped
        // or transposed image is noticed.
        _root.Write("Sprites/frame.png", AssetBytes.Png(3, 2, (x, y) => ((byte)x, (byte)y, 9, 200)));
        _root.Write("Sprites/frame.sprite.json", "{\"border\":[1,0,1,2]}");
        var sprite = Resources.LoadSprite("Sprites/frame")!;
        Assert.Equal(("frame", 3, 2), (sprite.Name, sprite.Width, sprite.Height));
        Assert.Equal(new Vector4(1, 0, 1, 2), sprite.Border);
        // Row 1, column 2 of a 3-wide image is pixel 5, at byte 20; a bottom-up layout would have
        // green 0 there.
        var bottomRight = ((1 * 3) + 2) * 4;
        Assert.Equal([2, 1, 9, 200], sprite.Pixels[bottomRight..(bottomRight + 4)]);
        _root.Write("Sprites/plain.png", GoodPng);
        Assert.Equal(Vector4.Zero, Resources.LoadSprite("Sprites/plain")!.Border);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AnOpaqueBackgroundReadsAsJpegOpenedOrNotAndAPngOfTheSameNameWins()
    {
        _root.Write("Sprites/Back.jpg", AssetBytes.Jpeg());
        var sprite = Resources.LoadSprite("Sprites/Back")!;
        Assert.Equal(("Back", 16, 12), (sprite.Name, sprite.Width, sprite.Height));
        // The fixture fades from red at the top to blue at the bottom, fully opaque.
        Assert.True(sprite.Pixels[0] > 200 && sprite.Pixels[2] < 60 && sprite.Pixels[3] == 255);
        // Offset of the last pixel's four bytes. JPEG is lossy, so colours are compared with
        // limits rather than exact values.
        var last = sprite.Pixels.Length - 4;
        Assert.True(sprite.Pixels[last] < 60 && sprite.Pixels[last + 2] > 200);
        var opened = Resources.OpenSprite("Sprites/Back")!;
        Assert.Equal((16, 12), (opened.Width, opened.Height));
        Assert.Equal(sprite.Pixels, opened.Pixels);

        // The PNG is 3 wide and the JPEG 16, so the width alone tells which file was read.
        _root.Write("Sprites/Back.png", AssetBytes.Png(3, 2, (x, y) => ((byte)x, (byte)y, 9, 200)));
        Assert.Equal(3, Resources.LoadSprite("Sprites/Back")!.Width);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AnOpenedSpriteIsDecodedWhenFirstWantedAndReadAgainOnceLetGo()
    {
        _root.Write("Sprites/frame.png", AssetBytes.Png(3, 2, (x, y) => ((byte)x, (byte)y, 9, 200)));
        _root.Write("Sprites/frame.sprite.json", "{\"border\":[1,0,1,2]}");
        var sprite = Resources.OpenSprite("Sprites/frame")!;
        Assert.Equal(("frame", 3, 2, new Vector4(1, 0, 1, 2)), (sprite.Name, sprite.Width, sprite.Height, sprite.Border));

        // Replaced after opening but before Pixels is first read: blue 7 instead of 9 shows that
        // only then is the picture decoded. The size stays 3 × 2, since a changed size is treated
        // as an error.
        _root.Write("Sprites/frame.png", AssetBytes.Png(3, 2, (x, y) => ((byte)x, (byte)y, 7, 255)));
        var bottomRight = ((1 * 3) + 2) * 4;
        Assert.Equal([2, 1, 7, 255], sprite.Pixels[bottomRight..(bottomRight + 4)]);
        Assert.True(sprite.IsOpaque);

        _root.Write("Sprites/frame.png", AssetBytes.Png(3, 2, (x, y) => ((byte)x, (byte)y, 5, 255)));
        // Still 7, because decoded pixels are kept until ReleasePixels; the next read after that
        // decodes the new file and gives 5.
        Assert.Equal(7, sprite.Pixels[bottomRight + 2]);
        sprite.ReleasePixels();
        Assert.Equal(5, sprite.Pixels[bottomRight + 2]);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AnOpenedSpriteWhoseFileChangedSizeDrawsAsNothingAndSaysSo()
    {
        _root.Write("Sprites/frame.png", GoodPng);
        var sprite = Resources.OpenSprite("Sprites/frame")!;
        _root.Write("Sprites/frame.png", AssetBytes.Png(5, 5));
        // The size is fixed when the sprite is opened, so the 5 × 5 file is rejected and the
        // pixels are 4 × 3 × 4 = 48 zero bytes, fully transparent.
        Assert.Equal(new byte[4 * 3 * 4], sprite.Pixels);
        Assert.Contains("Sprites/frame.png", Assert.Single(_log.Entries).Text);
    }

    /// <summary>
    /// A sprite from LoadSprite holds its pixels without a way to read them again, so ReleasePixels
    /// must leave the very same array in place.
    /// </summary>
    [Fact]
    public void ASpriteGivenItsPixelsKeepsThemWhenAskedToLetThemGo()
    {
        _root.Write("Sprites/plain.png", GoodPng);
        var sprite = Resources.LoadSprite("Sprites/plain")!;
        var pixels = sprite.Pixels;
        sprite.ReleasePixels();
        Assert.Same(pixels, sprite.Pixels);
        Assert.False(sprite.Rereadable);
    }

    [Fact]
    public void AtlasSpritesShareTheSheetAndKeepTheirRegions()
    {
        _root.Write("Texture/UI/Sprite/Achievement.png", GoodPng);
        _root.Write("Texture/UI/Sprite/Achievement.atlas.json",
            "{\"sprites\":[{\"name\":\"1004\",\"x\":0,\"y\":0,\"w\":2,\"h\":3},{\"name\":\"1005\",\"x\":2,\"y\":1,\"w\":2,\"h\":2}]}");
        // The second region covers x 2 to 4 and y 1 to 3, ending exactly on the edges of the 4 × 3
        // sheet, which is still allowed.
        var atlas = Resources.LoadAtlas("Texture/UI/Sprite/Achievement")!;
        var first = atlas.GetSprite("1004")!;
        var second = atlas.GetSprite("1005")!;
        Assert.Equal((new Rectangle(0, 0, 2, 3), new Rectangle(2, 1, 2, 2)), (first.Region, second.Region));
        Assert.Equal((4, 3), (second.SheetWidth, second.SheetHeight));
        // Both sprites point to one pixel array for the whole sheet, so a region has to be read
        // with the sheet's width, not its own.
        Assert.Same(first.Pixels, second.Pixels);
        Assert.Null(atlas.GetSprite("9999"));
        Assert.Equal(("Achievement", 2), (atlas.Name, atlas.Count));
    }

    [Fact]
    public void AudioPrefersWavOverOgg()
    {
        _root.Write("Audios/BGM01.ogg", GoodOgg);
        _root.Write("Audios/BGM01.wav", GoodWav);
        var clip = Resources.LoadAudio("Audios/BGM01")!;
        Assert.Equal(("BGM01", 1), (clip.Name, clip.Channels));
        Assert.Equal([1, -2, 3, -4], clip.Samples);
    }

    [Fact]
    public void OggDecodesToSixteenBitSamples()
    {
        _root.Write("Audios/tone.ogg", GoodOgg);
        var clip = Resources.LoadAudio("Audios/tone")!;
        Assert.Equal((44100, 2), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.24f, 0.26f);
        // Widened to int first, because Math.Abs on a short throws for -32768.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 10000, "the tone is audible");
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void SkeletonIsParsedFromItsFile()
    {
        _root.Write("Effects/Ending.skel.json",
            "{\"width\":800,\"height\":600,\"bones\":[{\"name\":\"root\"},{\"name\":\"arm\",\"parent\":\"root\",\"x\":10}]}");
        var skeleton = Resources.LoadSkeleton("Effects/Ending")!;
        Assert.Equal(["root", "arm"], skeleton.Bones.Select(b => b.Name));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void TemplatesAreFoundByPathAndByFolder()
    {
        var panel = new ViewTemplate("Prefabs/UI/TestPanelA", () => new SceneObject("A"));
        var nested = new ViewTemplate("Prefabs/UI/Sub/TestPanelB", () => new SceneObject("B"));
        // "Prefabs/UIX" starts with the text "Prefabs/UI" but is another folder, so a plain prefix
        // match would wrongly return this one.
        var other = new ViewTemplate("Prefabs/UIX/TestPanelC", () => new SceneObject("C"));
        Resources.RegisterTemplate(nested);
        Resources.RegisterTemplate(panel);
        Resources.RegisterTemplate(other);
        Assert.Same(panel, Resources.LoadTemplate("Prefabs/UI/TestPanelA"));
        // Registered templates are static and may include others, so the result is narrowed to
        // this test's names. Subfolders count, and a trailing slash makes no difference.
        var all = Resources.LoadAllTemplates("Prefabs/UI").Where(t => t.Name.StartsWith("TestPanel", StringComparison.Ordinal)).ToArray();
        Assert.Equal([nested, panel], all);
        Assert.Equal(all, Resources.LoadAllTemplates("Prefabs/UI/").Where(t => t.Name.StartsWith("TestPanel", StringComparison.Ordinal)));

        var replacement = new ViewTemplate("Prefabs/UI/TestPanelA", () => new SceneObject("A2"));
        // Registering a path again replaces the earlier template instead of adding a second.
        Resources.RegisterTemplate(replacement);
        Assert.Same(replacement, Resources.LoadTemplate("Prefabs/UI/TestPanelA"));
        Assert.Null(Resources.LoadTemplate("Prefabs/UI/TestPanelZ"));
        Assert.Contains("Prefabs/UI/TestPanelZ", Assert.Single(_log.Entries).Text);
    }

    [Fact]
    public void AHostsOwnTemplateHidesTheSharedOneForThatHostOnly()
    {
        var shipped = new ViewTemplate("Prefabs/UI/TestPanelH", () => new SceneObject("Shipped"));
        var probe = new ViewTemplate("Prefabs/UI/TestPanelH", () => new SceneObject("Probe"));
        var extra = new ViewTemplate("Prefabs/UI/TestPanelI", () => new SceneObject("Extra"));
        Resources.RegisterTemplate(shipped);

        // Templates registered on a host take precedence while it lives. Leaving this block
        // disposes the host, so the next one must see the shared template again and must not find
        // the extra one.
        using (var host = new HeadlessHost())
        {
            host.Templates.Register(probe);
            host.Templates.Register(extra);
            Assert.Same(probe, Resources.LoadTemplate("Prefabs/UI/TestPanelH"));
            Assert.Equal([probe, extra], Resources.LoadAllTemplates("Prefabs/UI").Where(t => t.Name is "TestPanelH" or "TestPanelI"));
        }

        using var next = new HeadlessHost();
        Assert.Same(shipped, Resources.LoadTemplate("Prefabs/UI/TestPanelH"));
        Assert.Null(Resources.LoadTemplate("Prefabs/UI/TestPanelI", reportMissing: false));
    }
}

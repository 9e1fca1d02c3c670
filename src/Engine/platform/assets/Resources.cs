using System.Text;

namespace Shitu.Engine;

/// <summary>
/// Packaged resources by path without extension, under <see cref="Root"/> ("resources" beside the program).
/// A resource that is missing, unreadable or corrupt gives null and one error line naming it, never an
/// exception. Nothing is cached here: every call reads the files again.
/// Callers for whom a missing resource is expected pass reportMissing: false; corrupt files are always reported.
/// </summary>
public static class Resources
{
    public const string FolderName = "resources";

    // The largest packaged file (a music track) is under 6 MB; a file far past that is not ours.
    public const long SizeLimit = 256 << 20;

    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];

    // PNG first; the opaque full-screen pictures ship as JPEG.
    private static readonly string[] PictureExtensions = [".png", ".jpg"];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The process-wide view templates, under every host's own registry.</summary>
    public static TemplateRegistry SharedTemplates { get; } = new();

    private static TemplateRegistry Templates => Host.Current?.Templates ?? SharedTemplates;

    public static string DefaultRoot => RootFor(AppContext.BaseDirectory, OperatingSystem.IsMacOS());

    /// <summary>
    /// "resources" beside the program; in a macOS app bundle, whose program sits in Contents/MacOS, the bundle's
    /// own Contents/Resources, unless a "resources" folder does lie beside the program.
    /// </summary>
    public static string RootFor(string programFolder, bool macOs)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder));
        var beside = Path.Combine(folder, FolderName);
        if (!macOs || Directory.Exists(beside)) return beside;
        var contents = Path.GetDirectoryName(folder);
        return Path.GetFileName(folder) == "MacOS" && contents is not null && Path.GetFileName(contents) == "Contents"
            ? Path.Combine(contents, "Resources")
            : beside;
    }

    public static string Root { get; set; } = DefaultRoot;

    public static void Reset() => Root = DefaultRoot;

    public static string? LoadText(string path, bool reportMissing = true) =>
        Load(path, TextExtensions, reportMissing, (_, bytes) => DecodeText(bytes));

    public static Sprite? LoadSprite(string path, bool reportMissing = true) =>
        Load(path, PictureExtensions, reportMissing, (file, bytes) =>
        {
            var image = DecodePicture(file, bytes);
            var sidecar = ReadSideFile(Path.ChangeExtension(file, null) + SpriteSidecar.Extension);
            var border = sidecar is null ? Vector4.Zero : SpriteSidecar.ReadBorder(sidecar, image.Width, image.Height);
            return new Sprite(NameOf(path), image.Width, image.Height, image.Pixels) { Border = border };
        });

    /// <summary>
    /// The sprite <see cref="LoadSprite"/> would give, checked the same way now (a missing, cut-off or damaged file
    /// gives null and its error line), but decoded only when its pixels are first wanted or prefetched; the GPU
    /// renderer lets them go again once it has its own copy. For pictures that are not drawn at once.
    /// </summary>
    public static Sprite? OpenSprite(string path, bool reportMissing = true) =>
        Load(path, PictureExtensions, reportMissing, (file, bytes) =>
        {
            var (width, height) = IsJpeg(file) ? JpegDecoder.Size(bytes) : PngDecoder.Size(bytes);
            var sidecar = ReadSideFile(Path.ChangeExtension(file, null) + SpriteSidecar.Extension);
            var border = sidecar is null ? Vector4.Zero : SpriteSidecar.ReadBorder(sidecar, width, height);
            return new Sprite(NameOf(path), width, height, () => DecodeOpened(file, width, height)) { Border = border };
        });

    /// <summary>WAV first, then Ogg Vorbis.</summary>
    public static AudioClip? LoadAudio(string path, bool reportMissing = true) =>
        Load(path, AudioExtensions, reportMissing, (file, bytes) =>
        {
            if (!file.EndsWith(".wav", StringComparison.Ordinal)) return OggDecoder.Clip(NameOf(path), bytes);
            var sound = WavDecoder.Decode(bytes);
            return new AudioClip(NameOf(path), sound.SampleRate, sound.Channels, sound.Samples);
        });

    /// <summary>The sheet "&lt;path&gt;.png" cut into the named sprites of "&lt;path&gt;.atlas.json"; they share its pixels.</summary>
    public static SpriteAtlas? LoadAtlas(string path, bool reportMissing = true) =>
        Load(path, [".png"], reportMissing, (file, bytes) =>
        {
            var image = PngDecoder.Decode(bytes);
            var atlasFile = Path.ChangeExtension(file, null) + AtlasFile.Extension;
            var text = ReadSideFile(atlasFile) ?? throw new ResourceFormatException(Relative(atlasFile) + " is missing");
            var sprites = AtlasFile.Read(text, image.Width, image.Height)
                .Select(s => new Sprite(s.Name, image.Width, image.Height, image.Pixels, s.Region));
            return new SpriteAtlas(NameOf(path), sprites);
        });

    public static SkeletonData? LoadSkeleton(string path, bool reportMissing = true) =>
        Load(path, [".skel.json"], reportMissing, (_, bytes) =>
            SkeletonData.Parse(DecodeText(bytes), out var error) ?? throw new ResourceFormatException(error ?? "not a skeleton"));

    /// <summary>Makes a view template reachable by its path in every host; registering a path again replaces it.</summary>
    public static void RegisterTemplate(ViewTemplate template) => SharedTemplates.Register(template);

    /// <summary>The current host's template for the path, else the process-wide one.</summary>
    public static ViewTemplate? LoadTemplate(string path, bool reportMissing = true)
    {
        if (Templates.Find(path ?? "") is { } template) return template;
        if (reportMissing) Log.Error("找不到资源: " + path);
        return null;
    }

    /// <summary>Every template under the folder (sub-folders included), ordered by path.</summary>
    public static IReadOnlyList<ViewTemplate> LoadAllTemplates(string folder) => Templates.InFolder(folder);

    private static T? Load<T>(string path, string[] extensions, bool reportMissing, Func<string, byte[], T> decode)
        where T : class
    {
        if (!ResourcePath.IsValid(path))
        {
            Log.Error("资源路径无效: " + path);
            return null;
        }
        var file = extensions.Select(ext => ResourcePath.Combine(Root, path + ext)).FirstOrDefault(File.Exists);
        if (file is null)
        {
            if (reportMissing) Log.Error("找不到资源: " + path);
            return null;
        }
        try
        {
            return decode(file, RegularFile.ReadAllBytes(file, SizeLimit));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Decoders meet whatever bytes a player's broken install holds; none of it may reach the frame loop.
            Log.Error("资源无法读取: " + Relative(file) + " (" + e.Message + ")");
            return null;
        }
    }

    // The file was whole when it was opened; one changed or removed since then draws as nothing.
    private static bool IsJpeg(string file) => file.EndsWith(".jpg", StringComparison.Ordinal);

    private static DecodedImage DecodePicture(string file, byte[] bytes) => IsJpeg(file) ? JpegDecoder.Decode(bytes) : PngDecoder.Decode(bytes);

    private static byte[] DecodeOpened(string file, int width, int height)
    {
        try
        {
            var image = DecodePicture(file, RegularFile.ReadAllBytes(file, SizeLimit));
            if (image.Width == width && image.Height == height) return image.Pixels;
            Log.Error("资源无法读取: " + Relative(file) + " (size changed to " + image.Width + "x" + image.Height + ")");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("资源无法读取: " + Relative(file) + " (" + e.Message + ")");
        }
        return new byte[width * height * 4];
    }

    private static string? ReadSideFile(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            return DecodeText(RegularFile.ReadAllBytes(file, SizeLimit));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ResourceFormatException(Relative(file) + " cannot be read: " + e.Message);
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        try
        {
            var text = StrictUtf8.GetString(bytes);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            throw new ResourceFormatException("text is not UTF-8");
        }
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');
}

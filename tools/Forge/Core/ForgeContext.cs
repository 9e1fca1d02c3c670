namespace Shitu.Forge.Core;

/// <summary>Where outputs go and the seed everything derives from.</summary>
public sealed class ForgeContext(string repoRoot)
{
    // Changing this changes every generated asset; commit the outputs together with it.
    public const ulong Seed = 0x5348_4954_5531;

    public string RepoRoot { get; } = repoRoot;

    public string ResourceRoot => Path.Combine(RepoRoot, "src", "Game", "resources");

    public string FontPath => Path.Combine(ResourceRoot, "Fonts", "ShituKai-Regular.ttf");

    public static ForgeContext FromWorkingTree()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Shitu.sln")))
        {
            dir = dir.Parent;
        }
        return dir == null
            ? throw new InvalidOperationException("run Forge from inside the repository")
            : new ForgeContext(dir.FullName);
    }

    /// <summary>A generator stream of its own per name, so adding one asset leaves the others unchanged.</summary>
    public static Rng RngFor(string name) => new(Seed ^ Rng.Hash(name));

    public string Resource(string relativePath)
    {
        var full = Path.Combine(ResourceRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}

/*
 * Checks where Resources.RootFor looks for packaged files, given the program folder and a macOS
 * flag. Each test builds a small folder tree in a TempFolder with Make or Write, then asks for the
 * root. The last test goes on to load a text through the root it found.
 */
namespace Shitu.Engine.Tests;

/// <summary>Where the packaged resources are looked for: beside the program, or inside a macOS app bundle.</summary>
public sealed class ResourceRootTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Resources.Root is static, so it is reset before the folder it may point into is deleted.
        Resources.Reset();
        _folder.Dispose();
    }

    private string Make(params string[] folders)
    {
        foreach (var folder in folders) Directory.CreateDirectory(_folder.File(folder));
        return _folder.Path;
    }

    /// <summary>
    /// A "resources" folder beside the program wins even inside a bundle. Without one, the bundle's
    /// Contents/Resources is used, but only with the macOS flag set. Otherwise the answer is the
    /// path beside the program, even when no such folder exists, as for "game/MacOS".
    /// </summary>
    [Theory]
    // program folder, folders that exist, macOS, expected root (relative to the temporary folder)
    [InlineData("Shitu.app/Contents/MacOS", "Shitu.app/Contents/MacOS|Shitu.app/Contents/Resources", true, "Shitu.app/Contents/Resources")]
    [InlineData("Shitu.app/Contents/MacOS/", "Shitu.app/Contents/MacOS|Shitu.app/Contents/Resources", true, "Shitu.app/Contents/Resources")]
    [InlineData("Shitu.app/Contents/MacOS", "Shitu.app/Contents/MacOS/resources|Shitu.app/Contents/Resources", true, "Shitu.app/Contents/MacOS/resources")]
    [InlineData("Shitu.app/Contents/MacOS", "Shitu.app/Contents/MacOS|Shitu.app/Contents/Resources", false, "Shitu.app/Contents/MacOS/resources")]
    [InlineData("game", "game/resources", true, "game/resources")]
    [InlineData("game/MacOS", "game/MacOS", true, "game/MacOS/resources")]
    [InlineData("game", "game/resources", false, "game/resources")]
    public void TheRootIsBesideTheProgramOrInTheBundlesResources(string program, string existing, bool macOs, string expected)
    {
        var root = Make(existing.Split('|'));
        var found = Resources.RootFor(Path.Combine(root, program), macOs);
        Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), found);
    }

    [Fact]
    public void ABundlesResourcesAreLoadedFromContentsResources()
    {
        var root = Make("Shitu.app/Contents/MacOS");
        // This write also creates Contents/Resources, so it comes before RootFor, whose answer
        // depends on which folders exist.
        _folder.Write("Shitu.app/Contents/Resources/Data/CardData.json", "[1]");

        Resources.Root = Resources.RootFor(Path.Combine(root, "Shitu.app", "Contents", "MacOS"), macOs: true);

        Assert.Equal("[1]", Resources.LoadText("Data/CardData"));
    }
}

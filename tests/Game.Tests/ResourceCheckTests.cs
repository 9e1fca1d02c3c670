/*
 * Tests the check for missing resources against a temporary folder that each case fills for
 * itself. Lay writes the named files with minimal contents, and ResourceCheck.Message then returns
 * null when all is well or a Chinese message naming the problem. Its ownTables argument decides
 * whether the content tables are required in that folder as well as the font.
 */
using System.Buffers.Binary;

namespace Shitu.Game.Tests;

/// <summary>What a player is told before the window opens when the program stands without its resources.</summary>
public sealed class ResourceCheckTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("shitu-resources-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A font file whose one table lies inside it: all the check reads is the header and the directory.
    private static byte[] Font(int length = 64, uint tableEnd = 64)
    {
        var bytes = new byte[length];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 1);
        "glyf"u8.CopyTo(bytes.AsSpan(12));
        // The header takes 12 bytes and the single directory entry 16, so the table starts at 28.
        // Its length is tableEnd - 28, which by default is 36 and ends exactly at the file's 64
        // bytes.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(24), tableEnd - 28);
        return bytes;
    }

    /// <summary>
    /// Takes relative paths separated by '|'. Only the exact game font path gets font bytes;
    /// anything else, even another .ttf, gets an empty JSON array.
    /// </summary>
    private void Lay(string files)
    {
        foreach (var file in files.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(_root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file switch
            {
                "Fonts/ShituKai-Regular.ttf" => Font(),
                _ => "[]"u8.ToArray(),
            });
        }
    }

    [Theory]
    [InlineData("", true, "缺少字体文件")]
    [InlineData("Data/CardData.json", true, "缺少字体文件")]
    [InlineData("Fonts/ShituKai-Regular.ttf", true, "缺少内容表")]
    [InlineData("Fonts/other.ttf|Data/CardData.json", true, "缺少字体文件")]
    public void AMissingFontOrTableIsNamedWithTheFolderLookedIn(string files, bool ownTables, string problem)
    {
        // When both font and tables are absent, as in the first case, the message must name the
        // font. A font under another file name does not count.
        Lay(files);

        var message = ResourceCheck.Message(_root, ownTables);

        Assert.NotNull(message);
        Assert.Contains(problem, message);
        Assert.Contains(_root, message);
    }

    [Fact]
    public void ACutOffFontIsCalledDamaged()
    {
        Lay("Data/CardData.json|Fonts/ShituKai-Regular.ttf");
        // Replaces the good font with 40 bytes whose directory still says the table ends at 64,
        // which is how a truncated copy looks.
        File.WriteAllBytes(Path.Combine(_root, "Fonts", "ShituKai-Regular.ttf"), Font(length: 40));

        Assert.Contains("已损坏", ResourceCheck.Message(_root, ownTables: true));
    }

    [Fact]
    public void AFolderThatIsNotThereIsSaidToBeMissing()
    {
        // This subfolder is never created, unlike the root, so the folder itself is what is
        // missing.
        var missing = Path.Combine(_root, "resources");

        var message = ResourceCheck.Message(missing, ownTables: true);

        Assert.Contains("不存在", message);
        Assert.Contains(missing, message);
    }

    [Theory]
    [InlineData("Fonts/ShituKai-Regular.ttf|Data/CardData.json", true)]
    [InlineData("Fonts/ShituKai-Regular.ttf", false)]
    public void WithTheFontAndTheTablesThereIsNothingToSay(string files, bool ownTables)
    {
        Lay(files);

        Assert.Null(ResourceCheck.Message(_root, ownTables));
    }

    [Fact]
    public void TheShippedResourcesPass() =>
        Assert.Null(ResourceCheck.Message(Shitu.Engine.Resources.DefaultRoot, ownTables: true));
}

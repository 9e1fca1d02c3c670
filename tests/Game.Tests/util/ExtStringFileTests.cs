/*
 * Covers the string extensions that treat their receiver as a file or folder path, working on real
 * files in the test's own folder. Expected failures do not throw: a read gives an empty string or
 * null, an append gives false, and one error line names the path.
 */
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtStringFileTests : UtilTest
{
    private string InFolder(string name) => Path.Combine(Folder, name);

    [Fact]
    public void CreateMakesMissingParentsAndDeleteRemovesTheWholeTree()
    {
        var deep = InFolder("a/b/c");
        Assert.Equal(deep, deep.ToCreateDirectory());
        // Creating a folder that already exists is no error and returns the path again.
        Assert.Equal(deep, deep.ToCreateDirectory());
        File.WriteAllText(Path.Combine(deep, "f.txt"), "x");

        InFolder("a").ToDeleteDirectory();
        Assert.False(Directory.Exists(InFolder("a")));
        // The folder is already gone, and deleting it again must pass quietly.
        InFolder("a").ToDeleteDirectory();
    }

    [Fact]
    public void WildcardsAreNamesNotPatterns()
    {
        InFolder("keep1").ToCreateDirectory();
        InFolder("keep2").ToCreateDirectory();

        // If the star or question mark were expanded as a pattern, these calls would remove keep1
        // and keep2.
        InFolder("*").ToDeleteDirectory();
        InFolder("keep?").ToDeleteDirectory();
        Assert.True(Directory.Exists(InFolder("keep1")) && Directory.Exists(InFolder("keep2")));

        Assert.Null(InFolder("*").ToReadAllLinesByFile());
        Assert.False(InFolder("keep*").ToAppendText("x"));
    }

    [Fact]
    public void DeletingALinkToAFolderLeavesTheFolderItPointsTo()
    {
        var target = InFolder("target").ToCreateDirectory();
        File.WriteAllText(Path.Combine(target, "keep.txt"), "x");
        var link = InFolder("link");
        // On Windows, creating a symbolic link can require a special right, without which this
        // line throws.
        Directory.CreateSymbolicLink(link, target);

        link.ToDeleteDirectory();
        // Only the link goes. Following it while deleting the tree would have taken keep.txt
        // along.
        Assert.False(Path.Exists(link));
        Assert.True(File.Exists(Path.Combine(target, "keep.txt")));
    }

    [Fact]
    public void CombineJoinsWithTheSeparatorAndARootedSecondPathWins()
    {
        Assert.Equal("data" + Path.DirectorySeparatorChar + "PlayerData.txt", "data".ToCombinePath("PlayerData.txt"));
        // Path joining drops the first part when the second is rooted, so a full path passes
        // through unchanged.
        var rooted = Path.GetFullPath(InFolder("x"));
        Assert.Equal(rooted, "data".ToCombinePath(rooted));
    }

    [Fact]
    public void ReadsGiveTheFileAsWrittenAndAppendAddsToIt()
    {
        var file = InFolder("lines.txt");
        File.WriteAllText(file, "一\r\n二\n");
        Assert.True(file.ToAppendText("三"));

        // Both text readers keep the mixed line ends, and the append adds no line break of its
        // own. Reading by lines accepts either ending and drops it.
        Assert.Equal("一\r\n二\n三", file.ToReadTextByFile());
        Assert.Equal("一\r\n二\n三", file.ToReadTextByStreamReader());
        Assert.Equal(["一", "二", "三"], file.ToReadAllLinesByFile()!);
        Assert.True(file.FilePathIsExists());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The expected texts are exact: the ByFile message has no colon before the path, the other
    /// three do.
    /// </summary>
    public static TheoryData<string, string> MissingFileMessages => new()
    {
        { "ByFile", "读取失败,该文件路径不存在" },
        { "AllLines", "读取失败,该文件路径不存在:" },
        { "StreamReader", "读取失败,该文件路径不存在:" },
        { "Append", "追加失败,该文件路径不存在:" },
    };

    [Theory]
    [MemberData(nameof(MissingFileMessages))]
    public void AMissingFileIsOneErrorLineAndANeutralResult(string operation, string message)
    {
        var missing = InFolder("none.txt");
        object? result = operation switch
        {
            "ByFile" => missing.ToReadTextByFile(),
            "AllLines" => missing.ToReadAllLinesByFile(),
            "StreamReader" => missing.ToReadTextByStreamReader(),
            _ => missing.ToAppendText("x"),
        };
        Assert.Equal(operation switch { "AllLines" => null, "Append" => false, _ => "" }, result);
        Assert.Equal([message + missing], Errors);
        // A failed append must not have created the file.
        Assert.False(missing.FilePathIsExists());
    }

    [Fact]
    public void AFolderWhereAFileIsExpectedIsReportedAsMissing()
    {
        // The path exists but is a folder, so the check has to ask for a file rather than for any
        // entry.
        Assert.Equal("", Folder.ToReadTextByFile());
        Assert.Equal(["读取失败,该文件路径不存在" + Folder], Errors);
    }
}

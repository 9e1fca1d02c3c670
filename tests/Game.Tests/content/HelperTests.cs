/*
 * Tests the small helpers around content loading: decoding a JSON file, reading a text resource,
 * treating an empty table as valid, and turning blocking load problems into a message for the
 * player. GameStateTest supplies the clean state and the captured log, and this class adds a
 * temporary folder of its own.
 */
using Shitu.Content;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Game.Tests.Content;

public sealed class HelperTests : GameStateTest
{
    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's
    /// folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shitu-helpers-" + Guid.NewGuid().ToString("N"));

    public HelperTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void DecodeJsonMapsMembersByNameOrLogsAMissingFile()
    {
        var file = Path.Combine(_folder, "records.json");
        File.WriteAllText(file, "{\"singleDatas\":[{\"ID\":3,\"Name\":\"李\"}]}");
        var item = GameTool.DecodeJson<PlayerDataItem>(file);
        Assert.Equal((3, "李"), (item!.singleDatas[0]!.ID, item.singleDatas[0]!.Name));
        Assert.True(file.FilePathIsExists());

        // A missing file is not an exception here: the caller gets null, and the error line starts
        // with the path.
        var missing = Path.Combine(_folder, "none.json");
        Assert.Null(GameTool.DecodeJson<PlayerDataItem>(missing));
        Assert.Contains(missing + "路径不存在...", Errors);
        Assert.False(missing.FilePathIsExists());
    }

    [Fact]
    public void MissingResourceGivesTheEmptyTextAndOneLine()
    {
        Assert.Equal("", "Data/Nothing".ToReadTextByResLoad());
        Assert.Equal(["读取失败,该文件路径不存在:Resources/Data/Nothing"], Errors);
    }

    /// <summary>
    /// An empty array is a valid table with no rows, unlike an empty text, which counts as a
    /// problem in the test below.
    /// </summary>
    [Theory]
    [InlineData("Data/CardData")]
    [InlineData("Data/BuffData")]
    [InlineData("Data/DirtyData")]
    public void EmptyArrayIsAnEmptyTableWithoutAnyLine(string table)
    {
        ContentSource.UseReader(path => path == table ? "[]" : "");
        switch (table)
        {
            case "Data/CardData": Assert.Empty(CardsData.GetInstance().CardData.cardContentDic); break;
            case "Data/BuffData": Assert.Empty(BuffData.GetInstance().buffDic); break;
            default: Assert.Empty(DirtyData.GetInstance().dirtyWordList); break;
        }
        // Looks at entries of all log levels, so even an information line would fail the test.
        Assert.Empty(LogLines.Entries);
        Assert.Empty(LoadProblems.All);
    }

    /// <summary>
    /// Tables load on first use, so there is no message until EndData is fetched. It then gets an
    /// empty text, records a blocking problem, and the message names its source.
    /// </summary>
    [Fact]
    public void BlockingProblemsMakeThePlayerMessage()
    {
        ContentSource.UseReader(_ => "");
        Assert.Null(Shitu.Rules.GeneralMethod.GetInstance().ContentProblemMessage());
        EndData.GetInstance();
        var message = Shitu.Rules.GeneralMethod.GetInstance().ContentProblemMessage();
        Assert.Contains("Data/EndingData：", message);
    }

    /// <summary>
    /// The base call is still needed after the own folder is gone: it removes the log capture,
    /// resets the shared state and restores the previous home.
    /// </summary>
    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }
}

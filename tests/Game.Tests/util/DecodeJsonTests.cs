/*
 * Checks how GameTool.DecodeJson turns a file into an object: members are matched by name, and a
 * file it cannot map raises InvalidDataException with the path in the message.
 */
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class DecodeJsonTests : UtilTest
{
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"singleDatas\":[{\"ID\":")]
    [InlineData("{\"singleDatas\":\"not a list\"}")]
    [InlineData("{\"singleDatas\":[{\"Name\":\"\\ud800\"}]}")]
    [InlineData("{\"\\ud800\":1}")]
    public void AFileThatIsNotJsonOfThatShapeFailsNamingThePath(string text)
    {
        var file = Path.Combine(Folder, "broken.json");
        File.WriteAllText(file, text);
        var error = Assert.Throws<InvalidDataException>(() => GameTool.DecodeJson<PlayerDataItem>(file));
        Assert.Contains(file, error.Message);
    }

    [Fact]
    public void MembersAreMappedByNameAndUnknownOnesIgnored()
    {
        var file = Path.Combine(Folder, "records.json");
        File.WriteAllText(file, "{\"extra\":1,\"singleDatas\":[{\"ID\":3,\"Name\":\"李\",\"years\":40}]}");
        var item = GameTool.DecodeJson<PlayerDataItem>(file)!;
        Assert.Equal((3, "李", 40), (item.singleDatas[0]!.ID, item.singleDatas[0]!.Name, item.singleDatas[0]!.years));
    }
}

using Shitu.Authoring;
using Shitu.Engine.Tests;

namespace Shitu.Game.Tests.Authoring;

public class DamagedContentTests
{
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void ATableThatIsNoRegularFileIsReportedInsteadOfRead(string kind)
    {
        if (!OddFiles.Supported) return;
        using var copy = new ContentCopy();
        var table = Path.Combine(copy.Folder, "Data", "BuffData.json");
        File.Delete(table);
        OddFiles.Make(kind, table);
        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);
        Assert.Contains(problems, p => p.Source == "Data/BuffData");
    }

    [Theory]
    [InlineData("{\"\\ud800\":{\"ID\":1}}")]
    [InlineData("{\"a\":{\"ID\":1},\"a\":{\"ID\":2}}")]
    public void ATopLevelObjectWithUnusableMemberNamesIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => Shitu.Content.TableRows.Of(text));
    }
}

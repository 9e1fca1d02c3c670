/*
 * Tests the --content switch: ContentOption.Apply returns null when it accepts the arguments and
 * something else when it refuses them, and ContentSource then reads tables from the folder in
 * force.
 */
using Shitu.Content;
using Shitu.Game.Tests.Authoring;
using Shitu.Game.Tests.Content;
using Shitu.Start;

namespace Shitu.Game.Tests;

public class ContentOptionTests : GameStateTest
{
    [Theory]
    [InlineData("--content")]
    [InlineData("--content", "/no/such/folder")]
    public void ABadContentSwitchIsRefusedAndTheShippedTablesStay(params string[] args)
    {
        // Refused are a switch with no value after it and a folder that does not exist.
        Assert.NotNull(ContentOption.Apply(args));
        Assert.Contains("\"ID\"", ContentSource.ReadText("Data/CardData"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Data")]
    public void TheFolderOrItsDataFolderIsWhereTheTablesAreRead(string below)
    {
        using var copy = new ContentCopy();
        // The marker text differs from the shipped table, so reading it back proves that the copy
        // is the source.
        File.WriteAllText(Path.Combine(copy.Folder, "Data", "DirtyData.json"), "[\"copy\"]");

        Assert.Null(ContentOption.Apply(["--size", "800", "600", "--content", Path.Combine(copy.Folder, below)]));

        Assert.Equal("[\"copy\"]", ContentSource.ReadText("Data/DirtyData"));
    }
}

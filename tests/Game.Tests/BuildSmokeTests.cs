/*
 * Checks that the build output holds the game's font under its resources folder.
 */
namespace Shitu.Game.Tests;

public class BuildSmokeTests
{
    [Fact]
    public void FontShipsBesideTheProgram() =>
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "ShituKai-Regular.ttf")));
}

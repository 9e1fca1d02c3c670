/*
 * Checks how RasterSizes picks a whole pixel size for a label from the size asked for in
 * successive calls, one call standing for one frame.
 */
namespace Shitu.Engine.Tests.Render;

public class RasterSizesTests
{
    [Fact]
    public void RestingTextIsRasterisedAtItsExactSize()
    {
        var sizes = new RasterSizes();
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        Assert.Equal(36, sizes.For(label, 36.2f));
        Assert.Equal(36, sizes.For(label, 36.2f));
    }

    [Fact]
    public void GrowingTextReusesFewSizesAndSnapsToTheExactOneWhenItStops()
    {
        var sizes = new RasterSizes();
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        var used = new HashSet<int>();
        // The growth from 4 to 48 is twelvefold, and steps of a quarter need about eleven sizes
        // for it (1.25 to the 11th is about 11.6).
        for (var frame = 1; frame <= 40; frame++) used.Add(sizes.For(label, frame * 1.2f));
        // From 4 to 48 pixels one frame at a time, the raster size moves in steps of about a quarter.
        Assert.InRange(used.Count, 5, 14);
        Assert.Equal(48, sizes.For(label, 48f));
        // Asking again for an unchanged size must not move the result.
        Assert.Equal(48, sizes.For(label, 48f));
    }

    [Fact]
    public void ASuddenJumpIsFollowedAtOnce()
    {
        var sizes = new RasterSizes();
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        sizes.For(label, 20);
        Assert.Equal(60, sizes.For(label, 60));
    }
}

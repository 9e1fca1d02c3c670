/*
 * Checks SkeletonData.Parse in the same two ways as the animator's parser: a full fixture is read
 * into bones, slots, attachments and animations, and bad input gives null with a reason. The
 * expected names, sizes and durations in the first test mirror SkeletonFixtures.Arm, so the two
 * must be edited together.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Anim;

public class SkeletonDataTests
{
    [Fact]
    public void ReadsBonesSlotsAttachmentsAndAnimations()
    {
        var data = SkeletonData.Parse(SkeletonFixtures.Arm, out var error);

        Assert.Null(error);
        Assert.NotNull(data);
        Assert.Equal((800f, 600f), (data.Width, data.Height));
        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        // A parent is an index into Bones, with -1 for none: arm hangs from entry 0, root, and
        // hand from entry 1, arm. Parents therefore come earlier in the list than their children.
        Assert.Equal([-1, 0, 1], data.Bones.Select(b => b.Parent));
        Assert.Equal(new Color(255, 255, 255, 128), data.Slots[1].Color);
        Assert.Equal(AttachmentKind.Ellipse, data.Attachments["sun"].Kind);
        Assert.Equal("Effects/Parts/cuffs", data.Attachments["cuffs"].Sprite);
        Assert.Equal(2f, data.FindAnimation("wave")!.Duration);
        Assert.Equal(0.5f, data.FindAnimation("pop")!.Duration);
        // The second key of the rotate track; the ease is compared by reference, so the name has
        // to resolve to the shared member.
        Assert.Same(Ease.OutBack, data.FindAnimation("pop")!.Bones[0].Rotate![1].Ease);
    }

    /// <summary>
    /// The rows go through the document from broken JSON and the top level to bones, slots,
    /// attachments and animations. Names must refer to something declared: in the "declared before"
    /// row, arm names root as its parent, but root comes second. In the "must rise" row the times
    /// go from 1 to 0.5; its keys carry no value, and that is not what gets reported.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}", "")]
    [InlineData("[]", "top level")]
    [InlineData("{}", "\"bones\" is missing")]
    [InlineData("{\"bones\":[]}", "at least one bone")]
    [InlineData("{\"bones\":[{\"name\":\"arm\",\"parent\":\"root\"},{\"name\":\"root\"}]}", "declared before")]
    [InlineData("{\"bones\":[{\"name\":\"a\"},{\"name\":\"a\"}]}", "twice")]
    [InlineData("{\"bones\":[{\"name\":\"a\",\"x\":\"ten\"}]}", "\"x\" must be a number")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"slots\":[{\"name\":\"s\",\"bone\":\"b\"}]}", "unknown bone")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"slots\":[{\"name\":\"s\",\"bone\":\"a\",\"attachment\":\"x\"}]}", "unknown attachment")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"slots\":[{\"name\":\"s\",\"bone\":\"a\",\"color\":\"red\"}]}", "not a colour")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"attachments\":{\"x\":{\"type\":\"mesh\",\"width\":1,\"height\":1}}}", "unknown type")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"attachments\":{\"x\":{\"type\":\"shape\",\"shape\":\"star\",\"width\":1,\"height\":1}}}", "unknown shape")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"attachments\":{\"x\":{\"type\":\"sprite\",\"width\":1,\"height\":1}}}", "\"sprite\" is missing")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"animations\":{\"n\":{\"bones\":{\"b\":{}}}}}", "no such bone")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"animations\":{\"n\":{\"bones\":{\"a\":{\"rotate\":[{\"value\":1}]}}}}}", "\"time\" is missing")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"animations\":{\"n\":{\"bones\":{\"a\":{\"rotate\":[{\"time\":1},{\"time\":0.5}]}}}}}", "must rise")]
    [InlineData("{\"bones\":[{\"name\":\"a\"}],\"animations\":{\"n\":{\"bones\":{\"a\":{\"rotate\":[{\"time\":0,\"ease\":\"Wobbly\"}]}}}}}", "unknown ease")]
    public void BadInputGivesNullAndAReason(string json, string reason)
    {
        var data = SkeletonData.Parse(json, out var error);

        Assert.Null(data);
        // Checked apart from the fragment: a null result must come with some message, whatever
        // reason the row names.
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Contains(reason, error);
    }
}

/*
 * Checks AnimatorData.Parse from both sides: a good document becomes states, tracks and keys, and
 * a bad one gives null with a reason. AnimatorTests plays the same Moods text, so a time or value
 * changed there moves the expected numbers in both classes.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Anim;

public class AnimatorDataTests
{
    /// <summary>
    /// The states differ on purpose-relevant points: "normol" gives a duration, "more" leaves it
    /// out, and "less" leaves out the loop flag. An empty target means the animated object itself;
    /// "Icon/Face" is a path through its children.
    /// </summary>
    public const string Moods = """
        {"states":{
          "normol":{"duration":1,"loop":true,"tracks":[
            {"target":"","property":"scale","keys":[{"time":0,"value":[1,1]},{"time":0.5,"value":[1.1,1.1],"ease":"InOutQuad"},{"time":1,"value":[1,1],"ease":"InOutQuad"}]}]},
          "more":{"loop":true,"tracks":[
            {"target":"Icon","property":"rotation","keys":[{"time":0,"value":[0]},{"time":0.4,"value":15}]},
            {"target":"Icon","property":"color","keys":[{"time":0,"value":[0,1,0,1]}]}]},
          "less":{"duration":0.6,"tracks":[
            {"target":"Icon","property":"alpha","keys":[{"time":0,"value":[1]},{"time":0.6,"value":[0.3]}]},
            {"target":"Icon/Face","property":"position","keys":[{"time":0,"value":[0,0]},{"time":0.6,"value":[0,-12]}]}]}}}
        """;

    [Fact]
    public void ReadsStatesTracksAndKeys()
    {
        var data = AnimatorData.Parse(Moods, out var error);

        Assert.Null(error);
        Assert.NotNull(data);
        Assert.Equal(["normol", "more", "less"], data.States.Keys);
        var normol = data.Find("normol")!;
        Assert.True(normol.Loop);
        Assert.Equal(AnimatedProperty.Scale, normol.Tracks[0].Property);
        // Values are held as four numbers whatever the property: a scale fills X and Y, and the
        // rest stay 0.
        Assert.Equal(new Vector4(1.1f, 1.1f, 0, 0), normol.Tracks[0].Keys[1].Value);
        // Compared by reference, so an ease name must resolve to the shared Ease member.
        Assert.Same(Ease.InOutQuad, normol.Tracks[0].Keys[1].Ease);
        // "more" states no duration, so it comes from its latest key, at 0.4.
        Assert.Equal(0.4f, data.Find("more")!.Duration);
        // Written as a bare 15 rather than [15]; a single number is accepted without brackets.
        Assert.Equal(15f, data.Find("more")!.Tracks[0].Keys[1].Value.X);
        Assert.False(data.Find("less")!.Loop);
        Assert.Equal("Icon/Face", data.Find("less")!.Tracks[1].Target);
    }

    /// <summary>
    /// Reasons are fragments of the message, so the wording around them may change. The rows cover
    /// missing states, unknown names, too few numbers for the property (scale needs 2, color 4), no
    /// keys, and key times that go from 1 back to 0.
    /// </summary>
    [Theory]
    [InlineData("nope", "")]
    [InlineData("{}", "\"states\" is missing")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"skew\",\"keys\":[]}]}}}", "unknown property")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"scale\",\"keys\":[{\"time\":0,\"value\":[1]}]}]}}}", "needs 2 numbers")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"color\",\"keys\":[{\"time\":0,\"value\":[1,1,1]}]}]}}}", "needs 4 numbers")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"alpha\",\"keys\":[]}]}}}", "at least one key")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"alpha\",\"keys\":[{\"time\":1,\"value\":1},{\"time\":0,\"value\":1}]}]}}}", "must rise")]
    [InlineData("{\"states\":{\"a\":{\"tracks\":[{\"property\":\"alpha\",\"keys\":[{\"time\":0,\"value\":1,\"ease\":\"Soft\"}]}]}}}", "unknown ease")]
    public void BadInputGivesNullAndAReason(string json, string reason)
    {
        Assert.Null(AnimatorData.Parse(json, out var error));
        Assert.Contains(reason, error);
    }
}

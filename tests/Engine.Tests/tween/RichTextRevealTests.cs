/*
 * Checks how RichTextReveal cuts tagged text by its count of visible characters: Prefix returns
 * the shown part, Suffix the remainder and VisibleLength the total. Tags count as nothing and must
 * stay balanced at a cut.
 */
namespace Shitu.Engine.Tests.TweenTests;

public class RichTextRevealTests
{
    /// <summary>
    /// Seven visible characters: two, the line break, two dashes inside the tag, then two more.
    /// </summary>
    private const string Letter = "你好\n<color=#FFFFFF00>--</color>首先";

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "你好")]
    [InlineData(4, "你好\n<color=#FFFFFF00>-</color>")]
    [InlineData(5, "你好\n<color=#FFFFFF00>--</color>")]
    [InlineData(6, "你好\n<color=#FFFFFF00>--</color>首")]
    [InlineData(7, Letter)]
    [InlineData(99, Letter)]
    public void PrefixKeepsTagsWholeAndClosesThemAtTheCut(int visible, string expected) =>
        Assert.Equal(expected, RichTextReveal.Prefix(Letter, visible));

    /// <summary>
    /// A &lt; that opens no known tag counts as ordinary text, and a surrogate pair counts as one
    /// character.
    /// </summary>
    [Theory]
    [InlineData("a < b", 5)]
    [InlineData("<b>粗</b><i>斜</i>", 2)]
    [InlineData("<>x<3", 5)]
    [InlineData("😀!", 2)]
    [InlineData("", 0)]
    public void VisibleLengthSkipsTagsOnly(string text, int expected) =>
        Assert.Equal(expected, RichTextReveal.VisibleLength(text));

    [Fact]
    public void SurrogatePairIsNeverSplit() => Assert.Equal("😀", RichTextReveal.Prefix("😀😀", 1));

    [Fact]
    public void NestedTagsCloseInnermostFirst() =>
        Assert.Equal("<b><color=#FF0000>红</color></b>", RichTextReveal.Prefix("<b><color=#FF0000>红色</color></b>", 1));

    /// <summary>
    /// Tags whose whole content lies before the cut are dropped with it, while later ones stay
    /// intact.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 2, "cdef")]
    [InlineData("<b>ab</b>cd", 2, "cd")]
    [InlineData("<b>ab</b><i>cd</i>", 2, "<i>cd</i>")]
    [InlineData("ab", 2, "")]
    public void SuffixFollowsTheVisibleCount(string text, int visible, string expected) =>
        Assert.Equal(expected, RichTextReveal.Suffix(text, visible));
}

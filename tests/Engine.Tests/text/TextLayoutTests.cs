/*
 * Checks how TextLayout turns a string, TextSettings and a rectangle into runs and lines, and how
 * FontFace measures glyphs with and without usable font data. Most layout tests call Lay and read
 * the result back with LineTexts, while widths are given as multiples of measured advances, so the
 * expected breaks do not hang on exact font metrics. The last tests feed FontFace damaged or
 * missing files and expect estimated advances in place of an exception.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Text;

public class TextLayoutTests
{
    private const int Size = 40;
    private static readonly FontFace Font = FontFace.Default;
    /// <summary>
    /// The advance of one Han character serves as the unit for line widths in the wrapping tests.
    /// </summary>
    private static readonly float Han = Font.Advance('字', Size);

    /// <summary>
    /// The default height of 1000 leaves ample room, so a test that passes only a width looks at
    /// horizontal behaviour alone.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height = 1000, TextSettings? settings = null)
    {
        var layout = new TextLayout();
        layout.Build(text, settings ?? new TextSettings(Font, Size), new LayoutRect(0, 0, width, height));
        return layout;
    }

    /// <summary>
    /// A line holds no text itself: FirstRun and RunCount mark its slice of layout.Runs. A line
    /// with no runs comes back as an empty string.
    /// </summary>
    private static string[] LineTexts(TextLayout layout) =>
        layout.Lines.Select(l => string.Concat(layout.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(r => r.Text))).ToArray();

    [Fact]
    public void TheGamesFontIsReadWithRealAdvances()
    {
        Assert.True(Font.HasFontData);
        Assert.True(Font.HasGlyph('仕'));
        Assert.True(Han > Size * 0.8f && Han < Size * 1.2f, $"han advance {Han}");
        Assert.True(Font.Advance('i', Size) < Font.Advance('W', Size));
    }

    [Fact]
    public void ChineseBreaksBetweenAnyTwoCharacters()
    {
        // Four characters fit in 4.5 widths, so the eleven split as 4, 4 and 3 with no spaces to
        // break at.
        var layout = Lay("村民村长副镇长镇长县长", Han * 4.5f);
        Assert.Equal(["村民村长", "副镇长镇", "长县长"], LineTexts(layout));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= Han * 4.5f));
    }

    [Fact]
    public void CurlyQuotesTakeAFullEmWithTheOpeningOneAtTheRightOfItsEmAndTheClosingOneAtTheLeft()
    {
        var narrow = Font.Advance('“', Size);
        // The quote's own advance must be clearly narrower than an em, or the padding checked
        // below could not be told from none.
        Assert.True(narrow < Size * 0.6f, $"the font's own quote is {narrow} wide");

        var layout = Lay("他说“好”。", 1000);
        var runs = layout.Runs;
        Assert.Equal(["他说", "“", "好", "”", "。"], runs.Select(r => r.Text));
        var em = (float)Size;
        // The opening quote's em starts where the first run ends, and the glyph is pushed right by
        // the unused em - narrow. The next run therefore follows directly after the glyph.
        Assert.Equal(runs[0].Width + em - narrow, runs[1].Position.X, 2);
        Assert.Equal(runs[1].Position.X + narrow, runs[2].Position.X, 2);
        Assert.Equal(runs[2].Position.X + runs[2].Width, runs[3].Position.X, 2);
        // The closing glyph starts at the left of its em, so the padding falls after it and the
        // full stop begins one whole em later.
        Assert.Equal(runs[3].Position.X + em, runs[4].Position.X, 2);
        Assert.Equal(layout.Lines[0].Width, runs[0].Width + runs[2].Width + runs[4].Width + 2 * em, 2);
    }

    [Fact]
    public void ClosingPunctuationNeverStartsALine()
    {
        // Three characters fit, which would put the comma at the start of line two. The character
        // before it moves down as well, leaving 2, 3 and 1 characters on the lines.
        var layout = Lay("一二三，四五", Han * 3.2f);
        Assert.Equal(["一二", "三，四", "五"], LineTexts(layout));
    }

    [Fact]
    public void LatinWordsStayWholeInMixedText()
    {
        // Just wide enough for "hello wor", so a breaker that ignored words would cut "world"
        // after its third letter.
        var width = "hello wor".Sum(c => Font.Advance(c, Size)) + 1;
        var layout = Lay("hello world 你好世界", width);
        var lines = LineTexts(layout);
        Assert.Contains(lines, l => l.StartsWith("world", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.EndsWith("wor", StringComparison.Ordinal));
        // Spaces are dropped before comparing, so the check shows that no other character is lost,
        // whatever happens to the space at a break.
        Assert.Equal("helloworld你好世界", string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void AWordWiderThanTheLineBreaksAnywhere()
    {
        // Five letters fit in 5.5 advances, so a single twelve-letter word has to split as 5, 5
        // and 2.
        var width = Font.Advance('a', Size) * 5.5f;
        var layout = Lay("aaaaaaaaaaaa", width);
        Assert.Equal(["aaaaa", "aaaaa", "aa"], LineTexts(layout));
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksInTheTextSplitLines()
    {
        // The width of two characters would force many breaks if wrapping were on.
        var layout = Lay("第一行很长很长很长很长\n第二行", Han * 2, settings: new TextSettings(Font, Size, Wrap: false));
        Assert.Equal(["第一行很长很长很长很长", "第二行"], LineTexts(layout));
    }

    [Fact]
    public void LinesEndingWithABreakKeepAnEmptyLastLine()
    {
        // A trailing break opens a third, empty line, whereas empty text has no lines at all.
        Assert.Equal(["a", "b", ""], LineTexts(Lay("a\nb\n", 1000)));
        Assert.Empty(Lay("", 1000).Lines);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var settings = new TextSettings(Font, 60, BestFit: true, MinSize: 10, MaxSize: 60);
        var text = "一个很长的问题需要在一个小框里显示完整";
        var layout = Lay(text, 300, 120, settings);
        var chosen = layout.FontSize;
        // The bounds exclude 10 and 60, so the size must come from the search and not from either
        // limit.
        Assert.InRange(chosen, 11, 59);
        Assert.True(layout.ContentSize.Y <= 120);
        // With best fit off, one size larger overflows the 120 height, which proves that the
        // chosen size is the largest that fits.
        var bigger = Lay(text, 300, 120, settings with { BestFit = false, FontSize = chosen + 1 });
        Assert.True(bigger.ContentSize.Y > 120);
    }

    [Fact]
    public void BestFitKeepsTheMaximumWhenTextIsShortAndTheMinimumWhenNothingFits()
    {
        var settings = new TextSettings(Font, 20, BestFit: true, MinSize: 12, MaxSize: 36);
        // The requested size of 20 gives way to the limits: short text grows to 36, and text too
        // long even at 12 stays at 12 and overflows.
        Assert.Equal(36, Lay("短", 500, 500, settings).FontSize);
        Assert.Equal(12, Lay(new string('长', 400), 100, 30, settings).FontSize);
    }

    [Fact]
    public void ColourTagsMakeRunsAndVanishFromTheText()
    {
        var layout = Lay("<color=#FFFFFF00>--</color>欢迎<color=red>仕途</color>", 2000);
        Assert.Equal(3, layout.Runs.Count);
        var (hidden, plain, red) = (layout.Runs[0], layout.Runs[1], layout.Runs[2]);
        Assert.Equal("--", hidden.Text);
        // An alpha of zero hides the run but it still takes up width, so the plain run starts
        // after it.
        Assert.Equal(new Color(255, 255, 255, 0), hidden.Resolve(Color.Black));
        Assert.Equal("欢迎", plain.Text);
        Assert.Equal(Color.Black, plain.Resolve(Color.Black));
        // The tag replaces the base colour's red, green and blue, yet the base alpha still counts:
        // opaque red over alpha 128 resolves to alpha 128.
        Assert.Equal(new Color(255, 0, 0, 128), red.Resolve(new Color(0, 0, 0, 128)));
        Assert.Equal(hidden.Position.X + hidden.Width, plain.Position.X, 3);
    }

    /// <summary>
    /// A tag with an unsupported name or value is shown as text. In the second row the opening tag
    /// stays, but its closing tag is still consumed; bold and italic tags are recognised and
    /// vanish.
    /// </summary>
    [Theory]
    [InlineData("<size=3>x</size>", "<size=3>x</size>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x")]
    [InlineData("a<b", "a<b")]
    [InlineData("<b>粗</b><i>斜</i>", "粗斜")]
    public void UnknownTagsStayVisible(string text, string shown)
    {
        Assert.Equal(shown, string.Concat(Lay(text, 5000).Runs.Select(r => r.Text)));
    }

    [Fact]
    public void CharactersTheFontLacksStillLayOut()
    {
        // The string mixes a private use code point with two characters stored as surrogate pairs.
        // The width check is a loose lower bound, since the substitute advances are not fixed
        // here.
        var layout = Lay("缺\uE000字𠀀😀", 2000);
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Width > 3 * Han * 0.8f);
        Assert.False(Font.HasGlyph(0xE000));
    }

    /// <summary>
    /// The factors are the shares of free space left of and below the text block: upper left has
    /// none to the left and all of it below.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 1)]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1, 0)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAlign align, float horizontal, float vertical)
    {
        var rect = new LayoutRect(-250, -100, 500, 200);
        var layout = new TextLayout();
        layout.Build("仕途", new TextSettings(Font, Size, align), rect);
        var line = layout.Lines[0];
        var left = layout.Runs[0].Position.X;
        Assert.Equal(rect.X + (rect.Width - line.Width) * horizontal, left, 2);
        var top = line.Baseline + Font.Ascent(Size);
        // With y upwards, the block's top is the rectangle's bottom plus the block height plus the
        // free space below it. For the middle case that is -100 + 40 + 160 × 0.5 = 20.
        Assert.Equal(rect.Y + Size + (rect.Height - Size) * vertical, top, 2);
    }

    [Fact]
    public void LineSpacingMultipliesTheDistanceBetweenBaselines()
    {
        var single = Lay("一\n二", 1000);
        var doubled = Lay("一\n二", 1000, settings: new TextSettings(Font, Size, LineSpacing: 2));
        // Baselines fall as lines go down, so the first minus the second is positive.
        var gap = single.Lines[0].Baseline - single.Lines[1].Baseline;
        Assert.Equal(Font.LineHeight(Size), gap, 3);
        Assert.Equal(2 * gap, doubled.Lines[0].Baseline - doubled.Lines[1].Baseline, 3);
    }

    private static readonly byte[] FontBytes = File.ReadAllBytes(TestFont.File);

    // Theory data is serialised at discovery: name the damage here, build the megabytes inside the test.
    public static TheoryData<string> DamagedFonts => new()
    {
        "cut inside the header", "cut inside the table directory", "cut after the first tables", "cut in half", "a font collection", "text",
    };

    /// <summary>
    /// Maps a theory name to its bytes. The collection case swaps only the leading four-byte tag
    /// and keeps the rest of the font, so it tests the file kind and not truncation. A name missing
    /// here throws, so a new entry in DamagedFonts needs an arm too.
    /// </summary>
    private static byte[] Damaged(string why) => why switch
    {
        "cut inside the header" => FontBytes[..10],
        "cut inside the table directory" => FontBytes[..100],
        "cut after the first tables" => FontBytes[..3000],
        "cut in half" => FontBytes[..(FontBytes.Length / 2)],
        "a font collection" => [.. "ttcf"u8, .. FontBytes[4..]],
        "text" => "not a font at all"u8.ToArray(),
        _ => throw new ArgumentException(why),
    };

    // A cut-off file used to take the whole process down inside the TrueType reader.
    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void ADamagedFontFileGivesAnEstimatingFace(string why)
    {
        var face = FontFace.FromBytes("damaged", Damaged(why));
        Assert.False(face.HasFontData, why);
        // Without font data a Han character is estimated at one em, so its advance equals the
        // size.
        Assert.Equal(20, face.Advance('字', 20));
    }

    [Fact]
    public void AMissingFontFileGivesAnEstimatingFace()
    {
        var face = FontFace.Load("/nonexistent/font.ttf");
        Assert.False(face.HasFontData);
        Assert.Equal(20, face.Advance('字', 20));
        var layout = new TextLayout();
        layout.Build("估计", new TextSettings(face, 20), new LayoutRect(0, 0, 100, 100));
        // Two estimated characters of 20 each make 40, so layout works on such a face too.
        Assert.Equal(40, layout.Lines[0].Width);
    }
}

/*
 * Checks how DesktopOptions.Parse turns command-line arguments into options: well-formed switches
 * fill them in with a null error, and malformed ones give an error text without throwing.
 */
namespace Shitu.Engine.Tests.Hosts;

public class DesktopOptionsTests
{
    [Fact]
    public void SwitchesAreReadAndOtherArgumentsLeftAlone()
    {
        // "play" belongs to no switch and must cause no error, even between two switches that take
        // values.
        var options = DesktopOptions.Parse(["--size", "800", "600", "play", "--screenshot", "2.5", "out/shot.png", "--exit-after-first-frame"], out var error);
        Assert.Null(error);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.True(options.KeepSize);
        Assert.Equal(2.5f, options.ScreenshotAfterSeconds);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.True(options.ExitAfterFirstFrame);
    }

    /// <summary>
    /// Covers missing values, non-numbers and numbers out of range. NaN parses as a float and
    /// compares false with everything, so a plain "less than zero" test would let it through.
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "soon", "a.png")]
    [InlineData("--screenshot", "-1", "a.png")]
    [InlineData("--screenshot", "NaN", "a.png")]
    [InlineData("--size", "0", "600")]
    [InlineData("--size", "800")]
    [InlineData("--size", "wide", "tall")]
    public void MalformedSwitchesAreReportedNotGuessed(params string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        Assert.NotNull(error);
        Assert.Null(options.ScreenshotPath);
    }
}

/*
 * Checks that RegularFile reads only regular files within a byte limit, and that a refusal
 * (InvalidDataException) can be told from a missing file (FileNotFoundException).
 */
namespace Shitu.Engine.Tests;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ARegularFileWithinTheLimitIsReadWholeAsUtf8()
    {
        _temp.Write("a.json", "\uFEFF{\"名\":1}");
        Assert.Equal("{\"名\":1}", RegularFile.ReadAllText(_temp.File("a.json"), limit: 64));
        // The byte order mark takes 3 bytes, 名 another 3 and the six ASCII characters 6, so 12
        // bytes exactly meet the limit. The text read above drops the mark.
        Assert.Equal(12, RegularFile.ReadAllBytes(_temp.File("a.json"), limit: 12).Length);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("folder")]
    public void AnythingButARegularFileIsRefusedWithoutReadingIt(string kind)
    {
        if (!OddFiles.Supported) return;
        var path = _temp.File("prefs.json");
        OddFiles.Make(kind, path);
        // A fifo without a writer can block whoever opens it for reading, so the kind has to be
        // checked first.
        var error = Assert.Throws<InvalidDataException>(() => RegularFile.ReadAllText(path, limit: 1 << 20));
        Assert.Contains("不是普通文件", error.Message);
    }

    [Fact]
    public void AFileOverTheLimitIsRefused()
    {
        // One byte over the limit of 64; the message must give the actual size.
        _temp.Write("big.txt", new byte[65]);
        var error = Assert.Throws<InvalidDataException>(() => RegularFile.ReadAllBytes(_temp.File("big.txt"), limit: 64));
        Assert.Contains("65", error.Message);
    }

    [Fact]
    public void AMissingFileIsAnOrdinaryFileError()
    {
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(_temp.File("none.txt"), limit: 64));
    }
}

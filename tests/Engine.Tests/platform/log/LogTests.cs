/*
 * Tests the static Log class through an in-memory capture and through the log file in the data
 * folder. Log and its file sink are shared by the process, so Dispose resets them after each test.
 * Tests that read the file call Log.Reset first, which ends the current run so that the next line
 * opens the file anew. Tests that spoil the log's path move Paths.Override to a temporary folder
 * and put it back.
 */
namespace Shitu.Engine.Tests;

public sealed class LogTests : IDisposable
{
    public void Dispose() => Log.Reset();

    [Fact]
    public void CaptureSeesEveryLevelInOrder()
    {
        var capture = Log.StartCapture();
        Log.Info("一");
        Log.Warning("二");
        Log.Error("三");
        Assert.Equal(
            [new LogEntry(LogLevel.Info, "一"), new LogEntry(LogLevel.Warning, "二"), new LogEntry(LogLevel.Error, "三")],
            capture.Entries);
    }

    [Fact]
    public void LinesWrittenWhileDisabledAreDroppedForGood()
    {
        var capture = Log.StartCapture();
        Log.Enabled = false;
        Log.Error("丢弃");
        Log.Enabled = true;
        Log.Info("保留");
        // Turning the log on again does not bring back the line written while it was off.
        Assert.Equal([new LogEntry(LogLevel.Info, "保留")], capture.Entries);
    }

    [Fact]
    public void FileSinkAppendsToTheLogInTheDataFolderAcrossRuns()
    {
        var file = Path.Combine(Paths.DataFolder, FileLogSink.FileName);
        File.Delete(file);
        Log.Info("第一次");
        // Reset stands for the end of one launch; the next line must append to the file, not
        // replace it.
        Log.Reset();
        Log.Warning("第二次");
        Log.Reset();
        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Info] 第一次", lines[0]);
        Assert.EndsWith("[Warning] 第二次", lines[1]);
    }

    [Fact]
    public void ALineHoldsNoForgedLineNoEscapeSequenceAndNoEndlessText()
    {
        var file = Path.Combine(Paths.DataFolder, FileLogSink.FileName);
        Log.Reset();
        File.Delete(file);
        // The text tries a line break with a forged entry, a carriage return, an escape sequence
        // and half a surrogate pair. The part before the run of 长 is 48 characters, which gives
        // the 100048 in the notice.
        Log.Info("名字: 张\n2026-01-01 00:00:00.000 [Error] 伪造\r\u001b[31m红\ud800" + new string('长', 100_000));
        Log.Reset();

        var lines = File.ReadAllLines(file);
        // The line break is kept, but the continuation starts with a tab, so it cannot pass for an
        // entry with its own timestamp.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("\t2026-01-01 00:00:00.000 [Error] 伪造\\u000D\\u001B[31m红\\uD800长", lines[1]);
        Assert.EndsWith("…（共 100048 字，已截断）", lines[1]);
        // The extra 100 leaves room for the tab, the escapes and the cut notice.
        Assert.True(lines[1].Length < LogText.MaxChars + 100);
    }

    [Fact]
    public void OneLaunchWritesNoMoreThanItsLimit()
    {
        var file = Path.Combine(Paths.DataFolder, FileLogSink.FileName);
        Log.Reset();
        File.Delete(file);
        // Writes two million characters of text, enough to pass the limit for one launch.
        for (var i = 0; i < 2000; i++)
            Log.Info(new string('x', 1000));
        Log.Reset();
        var lines = File.ReadAllLines(file);
        // The margin covers a last line that crosses the limit and the closing notice.
        Assert.True(new FileInfo(file).Length < FileLogSink.LaunchLimit + 2000);
        Assert.EndsWith("本次启动的日志已达上限，其余不再写入", lines[^1]);
    }

    [Fact]
    public void ALogFileThatIsALinkIsNotWrittenThrough()
    {
        if (!OddFiles.Supported) return;
        var saved = Paths.Override;
        using var home = new TempFolder();
        var console = Console.Error;
        try
        {
            Paths.Override = home.Path;
            // Swallows whatever the sink says on standard error.
            Console.SetError(new StringWriter());
            var outside = home.File("outside.txt");
            File.WriteAllText(outside, "");
            File.CreateSymbolicLink(Path.Combine(Paths.DataFolder, FileLogSink.FileName), outside);
            Log.Reset();
            Log.Info("不应写到外面");
            Log.Reset();
            // The link's target must stay empty: the sink may not follow a link out of the data
            // folder.
            Assert.Equal("", File.ReadAllText(outside));
        }
        finally
        {
            Console.SetError(console);
            Paths.Override = saved;
        }
    }

    [Fact]
    public void FileSinkCreatesNothingUntilTheFirstLine()
    {
        var file = Path.Combine(Paths.DataFolder, FileLogSink.FileName);
        Log.Reset();
        File.Delete(file);
        Log.Enabled = false;
        Log.Error("不写");
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void OversizedLogIsSetAsideWhenTheFileIsOpened()
    {
        var file = Path.Combine(Paths.DataFolder, FileLogSink.FileName);
        Log.Reset();
        File.WriteAllText(file, new string('x', 2 << 20));
        Log.Info("新的开始");
        Log.Reset();
        // The large file is kept whole under the old name. It holds 2 << 20 = 2097152 ASCII
        // characters, one byte each.
        Assert.Equal(2 << 20, new FileInfo(Path.Combine(Paths.DataFolder, FileLogSink.OldFileName)).Length);
        Assert.EndsWith("[Info] 新的开始", Assert.Single(File.ReadAllLines(file)));
    }

    [Fact]
    public void AnUnwritableLogFileIsReportedOnceEvenAcrossResets()
    {
        var saved = Paths.Override;
        using var home = new TempFolder();
        var console = Console.Error;
        var said = new StringWriter();
        try
        {
            Paths.Override = home.Path;
            // A directory with the log's own name makes opening the file fail whatever rights the
            // user has.
            Directory.CreateDirectory(Path.Combine(Paths.DataFolder, FileLogSink.FileName));
            Console.SetError(said);
            Log.Reset();
            Log.Info("一");
            Log.Reset();
            Log.Info("二");
        }
        finally
        {
            Console.SetError(console);
            Paths.Override = saved;
        }
        // Exactly one line may carry the message, so Reset must not forget that the failure was
        // already reported.
        Assert.Single(said.ToString().Split('\n'), line => line.Contains("无法写入日志文件"));
    }
}

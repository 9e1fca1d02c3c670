using Shitu.Engine;

namespace Shitu.Game.Tests.Util;

/// <summary>
/// Base of the helper tests: fresh platform services, an own temporary home and scratch folder, the log
/// captured, and a headless host on demand (disposed with the test).
/// </summary>
public abstract class UtilTest : IDisposable
{
    private readonly string? _previousHome = Paths.Override;
    private HeadlessHost? _host;

    protected UtilTest()
    {
        Platform.Reset();
        Paths.UseTemporaryHome();
        Folder = Path.Combine(Paths.DataFolder, "scratch");
        Directory.CreateDirectory(Folder);
        LogLines = Log.StartCapture();
    }

    protected string Folder { get; }

    protected LogCapture LogLines { get; }

    protected IReadOnlyList<string> Errors => LogLines.Lines(LogLevel.Error);

    protected HeadlessHost Host => _host ??= new HeadlessHost(1f / 60);

    public void Dispose()
    {
        _host?.Tweens.KillAll();
        _host?.Dispose();
        Log.RemoveSink(LogLines);
        Platform.Reset();
        Paths.Override = _previousHome;
        GC.SuppressFinalize(this);
    }
}

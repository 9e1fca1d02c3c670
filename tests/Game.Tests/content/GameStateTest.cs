using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Start;

namespace Shitu.Game.Tests.Content;

/// <summary>
/// Base of tests over the game's process-wide state: services, bus, load problems, content source,
/// settings and records all start empty, and the log is captured.
/// </summary>
public abstract class GameStateTest : IDisposable
{
    private readonly string? _previousHome = Paths.Override;
    private readonly string _home;

    protected GameStateTest()
    {
        ResetAll();
        _home = Paths.UseTemporaryHome();
        Prefs.Reset();
        LogLines = Log.StartCapture();
    }

    protected LogCapture LogLines { get; }

    protected IReadOnlyList<string> Errors => LogLines.Lines(LogLevel.Error);

    protected IReadOnlyList<string> Infos => LogLines.Lines(LogLevel.Info);

    /// <summary>Reads the content tables from fixtures/&lt;name&gt;/Data/.</summary>
    protected static void UseFixture(string name) =>
        ContentSource.UseFolder(Path.Combine(AppContext.BaseDirectory, "fixtures", name));

    /// <summary>Every start-up service but the panel manager, which needs a scene with "Canvas/Panel".</summary>
    protected static void BootWithoutPanels() =>
        Boot.Run(Boot.Sequence.Where(step => step.Service != nameof(UIManager)));

    public virtual void Dispose()
    {
        Log.RemoveSink(LogLines);
        ResetAll();
        Prefs.Reset();
        Paths.Override = _previousHome;
        try
        {
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
            // The log file may still be open; the folder is temporary anyway.
        }
        GC.SuppressFinalize(this);
    }

    private static void ResetAll() => ProcessState.ResetGame();
}

using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Start;

namespace Shitu.Authoring;

/// <summary>
/// Boots the game's services without a window for a content tool: settings and records go to a
/// throwaway home (removed at exit) so the player's own are never touched, and the log stays quiet.
/// </summary>
internal sealed class ToolSession : IDisposable
{
    // Services that need a scene or a sound device, and the records, which would make their file; the
    // rules and the tables use none of them.
    private static readonly string[] WindowOnly = ["PlayerData", "AudioService", "UIManager"];

    private readonly string? previousHome = Paths.Override;
    private readonly bool previousLog = Log.Enabled;

    public ToolSession(string? contentFolder)
    {
        Log.Enabled = false;
        Paths.UseTemporaryHome();
        Prefs.Reset();
        SingleManager.Clear();
        EventCenter.Reset();
        LoadProblems.Clear();
        if (contentFolder is null)
            ContentSource.UseResources();
        else
            ContentSource.UseFolder(contentFolder);
        Boot.Run(Boot.Sequence.Where(step => !WindowOnly.Contains(step.Service)));
    }

    public void Dispose()
    {
        SingleManager.Clear();
        EventCenter.Reset();
        ContentSource.UseResources();
        Prefs.Reset();
        Paths.Override = previousHome;
        Log.Enabled = previousLog;
    }
}

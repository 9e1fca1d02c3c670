namespace Shitu.Engine;

/// <summary>
/// Writes of the player's files that did not land (a full disk, a read-only folder). The first one of a
/// launch waits here for a screen to tell the player; later ones are logged only, so a disk that refuses
/// every save does not cover the screen with notices. Safe from any thread (the saved run writes on a worker).
/// </summary>
public static class SaveFailures
{
    private static readonly Lock Gate = new();
    private static string? _waiting;
    private static bool _told;

    /// <summary>True once a save failed in this launch.</summary>
    public static bool Any
    {
        get
        {
            lock (Gate) return _told;
        }
    }

    public static void Report(string what)
    {
        lock (Gate)
        {
            if (_told) return;
            _told = true;
            _waiting = what;
        }
    }

    /// <summary>The notice for the player, once: what could not be saved and what that means.</summary>
    public static string? TakeNotice()
    {
        lock (Gate)
        {
            var what = _waiting;
            _waiting = null;
            return what is null ? null : NoticeText(what);
        }
    }

    public static string NoticeText(string what) => what + "保存失败：磁盘已满或不可写入";

    public static void Reset()
    {
        lock (Gate)
        {
            _waiting = null;
            _told = false;
        }
    }
}

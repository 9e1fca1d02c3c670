namespace Shitu.Engine;

/// <summary>
/// One copy of the game per data folder: each copy keeps its stores in memory from start-up and writes them
/// out whole, so two copies on one folder would undo each other's progress. The lock is the file
/// "Shitu.lock" held open with an exclusive lock for the life of the process; the system lets go of it when
/// the process ends in any way, so a copy that crashed leaves a file the next start simply takes over.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "Shitu.lock";

    private readonly FileStream _held;

    private InstanceLock(FileStream held, string path)
    {
        _held = held;
        Path = path;
    }

    public string Path { get; }

    /// <summary>The answer of one attempt: the lock held, or why not.</summary>
    public readonly record struct Attempt(InstanceLock? Lock, bool HeldElsewhere, string? Problem);

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Held by a running copy: <see cref="Attempt.HeldElsewhere"/>.
    /// A folder where no lock can be made (read-only, no room) is <see cref="Attempt.Problem"/>; nothing can
    /// be saved there anyway, and the stores tell the player so.
    /// </summary>
    public static Attempt TryTake(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The lock is the game's own file: a link in its place would lock, and write, whatever it points at.
            if (new FileInfo(path).LinkTarget is not null)
                File.Delete(path);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // Who holds it, for a player (or a bug report) who finds the file.
                stream.SetLength(0);
                stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
                stream.Flush();
            }
            catch (IOException)
            {
                // A full disk: the lock still holds without its note.
            }
            return new Attempt(new InstanceLock(stream, path), false, null);
        }
        catch (IOException e) when (IsHeld(path))
        {
            return new Attempt(null, true, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Attempt(null, false, e.Message);
        }
    }

    public const string ForwardFileName = "Shitu.forward";

    /// <summary>
    /// From a second copy: asks the copy holding the lock of <paramref name="folder"/> to bring its window
    /// forward, and waits up to <paramref name="wait"/> for it to answer; false when it did not (it may be
    /// hung, or still opening its window).
    /// </summary>
    public static bool AskForward(string folder, TimeSpan wait)
    {
        var request = System.IO.Path.Combine(folder, ForwardFileName);
        try
        {
            File.Delete(request);
            using (var file = new FileStream(request, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var until = DateTime.UtcNow + wait;
        while (DateTime.UtcNow < until)
        {
            if (!File.Exists(request)) return true;
            Thread.Sleep(50);
        }
        try
        {
            File.Delete(request);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the first copy to find; it answers it whenever it can.
        }
        return false;
    }

    /// <summary>True, once, when a second copy asked this one to come forward; a stat of one file, cheap enough for a frame.</summary>
    public bool TakeForwardRequest()
    {
        var request = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, ForwardFileName);
        if (!File.Exists(request)) return false;
        try
        {
            File.Delete(request);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _held.Dispose();

    // Another process holds the file: it exists and opening it for reading is refused too (a sharing refusal,
    // not the rights of a read-only folder, which still let it be read).
    private static bool IsHeld(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

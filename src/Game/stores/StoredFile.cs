using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// One of the player's small saved files in the data folder. Writes are atomic; a file that cannot be
/// understood is moved aside under a dated name and reported once, so the game goes on and the player's
/// old file is never silently overwritten.
/// </summary>
internal sealed class StoredFile(string fileName, string what)
{
    private readonly RecordsFile file = new(System.IO.Path.Combine(Paths.DataFolder, fileName));

    public string Path => file.Path;

    public bool Exists => file.Exists;

    /// <summary>What went wrong with the file at the last load, in words for the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    /// <summary>Null when there is no file, or it could not be read (then <see cref="Problem"/> says why).</summary>
    public T? Load<T>(Func<string, T> parse, TimeProvider clock) where T : class
    {
        Problem = null;
        if (!file.Exists)
            return null;
        try
        {
            return parse(file.ReadAll());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(what + "无法读取", e.Message);
            return null;
        }
        catch (InvalidDataException e)
        {
            MoveAside(e, clock);
            return null;
        }
    }

    /// <summary>False when the disk refused; the old file is then still whole.</summary>
    public bool Write(string text)
    {
        try
        {
            AtomicFile.WriteAllText(file.Path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(what + "保存失败:" + file.Path + " " + e.Message);
            return false;
        }
    }

    public void Delete()
    {
        try
        {
            File.Delete(file.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(what + "无法删除:" + file.Path + " " + e.Message);
        }
    }

    private void MoveAside(InvalidDataException problem, TimeProvider clock)
    {
        try
        {
            var aside = file.MoveAside(clock.GetLocalNow().DateTime);
            Report(what + "已损坏，已另存为 " + System.IO.Path.GetFileName(aside), problem.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(what + "已损坏且无法移开", problem.Message + " " + e.Message);
        }
    }

    private void Report(string forPlayer, string detail)
    {
        Problem = forPlayer;
        Log.Error(forPlayer + ":" + file.Path + " " + detail);
        LoadProblems.Add(new LoadProblem(System.IO.Path.GetFileName(file.Path), null, forPlayer, Blocking: false));
    }
}

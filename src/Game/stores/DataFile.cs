using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>The game's stored files in the data folder, kept by the engine's kit; a problem found on loading is listed for the title.</summary>
internal static class DataFile
{
    public static StoredFile In(string fileName, string what) => new(Path.Combine(Paths.DataFolder, fileName), what);

    /// <summary>Lists what went wrong at the last load among the load problems (none when nothing did).</summary>
    public static void TellProblem(this StoredFile file)
    {
        if (file.Problem is { } problem)
            LoadProblems.Add(new LoadProblem(Path.GetFileName(file.Path), null, problem, Blocking: false));
    }
}

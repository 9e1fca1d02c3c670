/*
 * Finds the repository by climbing from the program's own folder, not the working directory, until
 * a folder holds Shitu.sln.
 */
namespace Shitu.ContentGen;

internal static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Shitu.sln")))
                return dir.FullName;
        }
        throw new ScriptException("Shitu.sln not found above " + AppContext.BaseDirectory + "; pass the repository folder");
    }
}

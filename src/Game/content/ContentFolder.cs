namespace Shitu.Content;

/// <summary>A working copy of the content tables given on the command line: a folder holding Data/, or the Data folder itself.</summary>
public static class ContentFolder
{
    /// <summary>The folder that holds Data/, or null when <paramref name="path"/> is neither.</summary>
    public static string? Find(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (Directory.Exists(Path.Combine(full, "Data")))
            return full;
        if (Directory.Exists(full) && Path.GetFileName(full) == "Data")
            return Path.GetDirectoryName(full);
        return null;
    }
}

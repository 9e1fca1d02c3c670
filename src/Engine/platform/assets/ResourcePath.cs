namespace Shitu.Engine;

/// <summary>
/// Resource paths come partly from content data (portrait names, sound names), so they must never reach
/// outside the resource root: relative, '/'-separated, no empty, "." or ".." segments.
/// </summary>
public static class ResourcePath
{
    public static bool IsValid(string? path) =>
        !string.IsNullOrEmpty(path)
        && !Path.IsPathRooted(path)
        && path.IndexOfAny(['\\', ':', '\0']) < 0
        && path.Split('/').All(segment => segment.Length > 0 && segment != "." && segment != "..");

    public static string Combine(string root, string relativePath) =>
        Path.Combine(root, relativePath.Replace('/', Path.DirectorySeparatorChar));
}

using System.Diagnostics;

namespace Shitu.Engine.Tests;

/// <summary>Entries that are not regular files, put where a stored file belongs.</summary>
internal static class OddFiles
{
    public static bool Supported => !OperatingSystem.IsWindows();

    /// <summary>"fifo", "zero" (a link to /dev/zero) or "folder".</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException("unknown kind " + kind, nameof(kind));
        }
    }
}

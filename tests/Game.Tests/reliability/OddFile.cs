using System.Runtime.InteropServices;

namespace Shitu.Game.Tests.Reliability;

/// <summary>Things that stand where a file should be and are no regular file: a named pipe, a link to an endless device.</summary>
internal static class OddFile
{
    public const string Pipe = "a named pipe";
    public const string EndlessDevice = "a link to /dev/zero";

    public static void Make(string kind, string path)
    {
        if (kind == Pipe)
        {
            // No reader or writer ever opens it, so reading it would wait for ever.
            if (mkfifo(path, 0b110_000_000) != 0)
                throw new IOException("mkfifo failed for " + path + ": " + Marshal.GetLastPInvokeError());
            return;
        }
        File.CreateSymbolicLink(path, "/dev/zero");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}

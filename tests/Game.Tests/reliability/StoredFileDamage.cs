using System.Text;
using Shitu.Engine.Tests;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Damaged stored files by name, built when asked for (some are megabytes), as a disk fault, a bad
/// copy or a curious player leaves them.
/// </summary>
internal static class StoredFileDamage
{
    public const string Huge = "100 MB of zeros";
    public const string NamedPipe = "a named pipe";
    public const string EndlessDevice = "a link to /dev/zero";

    /// <summary>Nothing in these is a file the game wrote; every one must be moved aside.</summary>
    public static readonly string[] NotAFile =
    [
        "random bytes", "invalid UTF-8", "a JSON array", "a JSON string", "JSON null", "10 MB of nesting", Huge,
        "a lone surrogate member name", NamedPipe, EndlessDevice,
    ];

    /// <summary>Writes the damage to <paramref name="path"/>; the huge file is sparse, so it costs no disk.</summary>
    public static void Write(string name, string path)
    {
        if (name is NamedPipe or EndlessDevice)
        {
            File.Delete(path);
            OddFiles.Make(name == NamedPipe ? "fifo" : "zero", path);
            return;
        }
        if (name == Huge)
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
            stream.SetLength(100L * 1024 * 1024);
            return;
        }
        File.WriteAllBytes(path, Bytes(name));
    }

    private static byte[] Bytes(string name) => name switch
    {
        "random bytes" => RandomBytes(4096),
        "invalid UTF-8" => [0x7B, 0x22, 0xC3, 0x28, 0xFF, 0xFE, 0x22, 0x3A, 0x5B, 0x5D, 0x7D, 0xED, 0xA0, 0x80],
        "a JSON array" => Utf8("[1,2,3]"),
        "a JSON string" => Utf8("\"singleDatas\""),
        "JSON null" => Utf8("null"),
        "records that are arrays" => Utf8("{\"singleDatas\":[[1],[2]]}"),
        "10 MB of nesting" => Nesting(5 * 1024 * 1024),
        "a lone surrogate member name" => Utf8("{\"\\ud800\":[]}"),
        _ => throw new ArgumentException("no such damage: " + name),
    };

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(16).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Nesting(int depth)
    {
        var bytes = new byte[depth * 2];
        bytes.AsSpan(0, depth).Fill((byte)'[');
        bytes.AsSpan(depth).Fill((byte)']');
        return bytes;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}

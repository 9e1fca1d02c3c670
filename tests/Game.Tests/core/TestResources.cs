/*
 * Gives a test its own resource folder under the temp directory and points the shared
 * Resources.Root at it. Files are added by resource path without extension, and disposal undoes
 * both steps.
 */
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

/// <summary>A throwaway resource root that tests fill file by file.</summary>
internal sealed class TestResources : IDisposable
{
    public TestResources()
    {
        Root = Path.Combine(Path.GetTempPath(), "shitu-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources.Root = Root;
    }

    public string Root { get; }

    /// <summary>A short mono 16-bit PCM clip at 44.1 kHz.</summary>
    public void AddWav(string path, int samples = 441)
    {
        var file = Path.Combine(Root, path + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var writer = new BinaryWriter(File.Create(file));
        // Two bytes per 16-bit sample: the default 441 samples give 882 data bytes, which is 10 ms
        // of sound.
        var dataBytes = samples * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8 leading bytes: 4 for WAVE, 24 for the format chunk
        // and 8 for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(44100);
        writer.Write(44100 * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < samples; i++) writer.Write((short)(i % 100 * 100));
    }

    /// <summary>Copies a sprite shipped with the game to <paramref name="path"/>.</summary>
    public void AddSprite(string path)
    {
        var file = Path.Combine(Root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Reads from DefaultRoot because Root now points at the temp folder.
        var shipped = Directory.EnumerateFiles(Path.Combine(Resources.DefaultRoot, "Texture", "UI", "Role"), "*.png").First();
        File.Copy(shipped, file);
    }

    public void Dispose()
    {
        Resources.Reset();
        Directory.Delete(Root, recursive: true);
    }
}

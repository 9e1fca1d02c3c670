using NVorbis;

namespace Shitu.Engine;

/// <summary>
/// Decodes an encoded clip block by block for the music player. A looping stream goes back to its first
/// sample at the end, inside the block, so the wrap is exactly as seamless as the file.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    private readonly byte[] _encoded;
    private VorbisReader _reader;
    private float[] _floats = [];

    public MusicStream(AudioClip clip)
    {
        _encoded = clip.Encoded!;
        _reader = Open(_encoded);
        Channels = _reader.Channels;
    }

    public int Channels { get; }

    public bool Loop { get; set; }

    public bool Ended { get; private set; }

    /// <summary>Fills up to <paramref name="frames"/> frames as 16-bit little-endian bytes; fewer only at the end of a stream that does not loop.</summary>
    public byte[] Read(int frames)
    {
        var wanted = frames * Channels;
        if (_floats.Length < wanted) _floats = new float[wanted];
        var filled = 0;
        while (filled < wanted && !Ended)
        {
            var read = _reader.ReadSamples(_floats, filled, wanted - filled);
            if (read > 0)
            {
                filled += read;
                continue;
            }
            if (!Loop)
            {
                Ended = true;
                continue;
            }
            // A fresh decoder rather than a seek: a seek to the start decodes its first block differently.
            _reader.Dispose();
            _reader = Open(_encoded);
        }
        var bytes = new byte[filled * 2];
        for (var i = 0; i < filled; i++)
        {
            var s = (short)Math.Clamp(MathF.Round(_floats[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[i * 2] = (byte)s;
            bytes[i * 2 + 1] = (byte)(s >> 8);
        }
        return bytes;
    }

    public void Dispose() => _reader.Dispose();

    private static VorbisReader Open(byte[] encoded) => new(new MemoryStream(encoded, writable: false), closeOnDispose: true);
}

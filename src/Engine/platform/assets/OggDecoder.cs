using NVorbis;

namespace Shitu.Engine;

/// <summary>Ogg Vorbis through NVorbis, converted to 16-bit samples.</summary>
public static class OggDecoder
{
    private const int MaxPageSize = 27 + 255 + 255 * 255;
    private const byte EndOfStreamFlag = 0x04;

    /// <summary>Longer than this, a clip stays encoded and is decoded as it plays.</summary>
    public const double StreamedFromSeconds = 20;

    /// <summary>
    /// The clip of an Ogg file: decoded at once when it is short (an effect), kept encoded when it is long
    /// (music). Either way the stream is checked whole here.
    /// </summary>
    /// <exception cref="ResourceFormatException">Not a complete Ogg Vorbis stream.</exception>
    public static AudioClip Clip(string name, byte[] bytes)
    {
        CheckWhole(bytes);
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            if (reader.Channels is < 1 or > 2) throw new ResourceFormatException($"Ogg must be mono or stereo ({reader.Channels} channels)");
            if (reader.TotalSamples > StreamedFromSeconds * reader.SampleRate)
                return new AudioClip(name, reader.SampleRate, reader.Channels, reader.TotalSamples, bytes);
        }
        catch (Exception e) when (e is not ResourceFormatException)
        {
            throw new ResourceFormatException("Ogg cannot be decoded: " + e.Message);
        }
        var sound = Decode(bytes);
        return new AudioClip(name, sound.SampleRate, sound.Channels, sound.Samples);
    }

    /// <exception cref="ResourceFormatException">Not a complete Ogg Vorbis stream.</exception>
    public static DecodedSound Decode(byte[] bytes)
    {
        CheckWhole(bytes);
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            if (reader.Channels is < 1 or > 2) throw new ResourceFormatException($"Ogg must be mono or stereo ({reader.Channels} channels)");
            var samples = ReadAll(reader);
            if (samples.Length == 0) throw new ResourceFormatException("Ogg stream has no samples");
            return new DecodedSound(reader.SampleRate, reader.Channels, samples);
        }
        catch (Exception e) when (e is not ResourceFormatException)
        {
            throw new ResourceFormatException("Ogg cannot be decoded: " + e.Message);
        }
    }

    private static void CheckWhole(byte[] bytes)
    {
        if (bytes.Length < 4 || !bytes.AsSpan(0, 4).SequenceEqual("OggS"u8)) throw new ResourceFormatException("not an Ogg file");
        // NVorbis plays a cut-off stream up to the cut without complaint; a whole stream ends with an
        // end-of-stream page that reaches exactly to the end of the file.
        if (!EndsWithFinalPage(bytes)) throw new ResourceFormatException("Ogg stream is truncated");
    }

    private static short[] ReadAll(VorbisReader reader)
    {
        var result = new List<short>(reader.TotalSamples > 0 ? (int)Math.Min(reader.TotalSamples * reader.Channels, int.MaxValue) : 0);
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read; i++)
                result.Add((short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue));
        }
        return result.ToArray();
    }

    private static bool EndsWithFinalPage(byte[] bytes)
    {
        var start = Math.Max(0, bytes.Length - MaxPageSize);
        for (var at = bytes.Length - 27; at >= start; at--)
        {
            if (bytes[at] != (byte)'O' || !bytes.AsSpan(at, 4).SequenceEqual("OggS"u8)) continue;
            var segments = bytes[at + 26];
            if (at + 27 + segments > bytes.Length) continue;
            var length = 27 + segments;
            foreach (var lacing in bytes.AsSpan(at + 27, segments)) length += lacing;
            if (at + length == bytes.Length) return (bytes[at + 5] & EndOfStreamFlag) != 0;
        }
        return false;
    }
}

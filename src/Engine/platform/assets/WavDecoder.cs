/*
 * Walks the chunks of a RIFF file held in memory and returns the first data chunk as 16-bit
 * samples. Decode passes each "fmt " body to ReadFormat and keeps the channel count and rate until
 * a "data" chunk goes to ReadData, which ends the walk. The format must therefore come before the
 * data, while chunks of other kinds are skipped.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>RIFF WAVE with 16-bit PCM, mono or stereo (plain or extensible format header).</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <exception cref="ResourceFormatException">Not a complete 16-bit PCM WAV.</exception>
    public static DecodedSound Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new ResourceFormatException("not a WAV file");
        int channels = 0, sampleRate = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            offset += 8;
            // The unsigned size is compared as a long, so a size that passes fits an int and the
            // casts below lose nothing.
            if (size > bytes.Length - offset) throw new ResourceFormatException("WAV is truncated");
            var body = bytes.Slice(offset, (int)size);
            if (id.SequenceEqual("fmt "u8)) (channels, sampleRate) = ReadFormat(body);
            else if (id.SequenceEqual("data"u8)) return ReadData(body, channels, sampleRate);
            // Chunks are padded to an even length that the size leaves out: size 5 advances 6
            // bytes.
            offset += (int)size + (int)(size & 1);
        }
        throw new ResourceFormatException("WAV has no sample data");
    }

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new ResourceFormatException("WAV format header is too short");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        // The extensible header holds the real format code at byte 24; one too short for it keeps
        // 0xFFFE and is refused below.
        if (format == FormatExtensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (format != FormatPcm || bits != 16)
            throw new ResourceFormatException($"WAV must be 16-bit PCM (format {format}, {bits} bits)");
        if (channels is < 1 or > 2) throw new ResourceFormatException($"WAV must be mono or stereo ({channels} channels)");
        if (sampleRate is < 1000 or > 384000) throw new ResourceFormatException($"WAV sample rate {sampleRate} is not supported");
        return (channels, sampleRate);
    }

    private static DecodedSound ReadData(ReadOnlySpan<byte> data, int channels, int sampleRate)
    {
        // ReadFormat never returns 0 channels, so 0 means no format was read; this also keeps the
        // remainder below from dividing by zero.
        if (channels == 0) throw new ResourceFormatException("WAV sample data comes before its format header");
        if (data.Length % (2 * channels) != 0) throw new ResourceFormatException("WAV is truncated mid-frame");
        var samples = new short[data.Length / 2];
        data.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        // WAV samples are little-endian and were copied as raw bytes, so a big-endian machine must
        // swap them.
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(samples, samples);
        return new DecodedSound(sampleRate, channels, samples);
    }
}

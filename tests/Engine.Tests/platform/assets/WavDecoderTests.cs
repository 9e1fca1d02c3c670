/*
 * Checks WavDecoder against WAV bytes built in memory, comparing samples, and in one test the rate
 * and channel count. AssetBytes.Wav supplies the input, and the tests alter it with an extra
 * chunk, a rebuilt format chunk or an incomplete stereo frame. No file is read, so each test
 * depends only on the bytes it builds.
 */
using System.Buffers.Binary;

namespace Shitu.Engine.Tests;

public class WavDecoderTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void DecodesInterleavedSamplesExactly(int channels, int rate)
    {
        short[] samples = [short.MinValue, -1, 0, 1, 12345, short.MaxValue];
        var sound = WavDecoder.Decode(AssetBytes.Wav(rate, channels, samples));
        Assert.Equal((rate, channels), (sound.SampleRate, sound.Channels));
        Assert.Equal(samples, sound.Samples);
    }

    [Fact]
    public void SkipsUnknownChunksWithTheirPadByte()
    {
        var sound = WavDecoder.Decode(AssetBytes.Wav(44100, 2, [7, 8], extraChunk: true));
        Assert.Equal([7, 8], sound.Samples);
    }

    [Fact]
    public void ReadsTheExtensibleHeaderWithAPcmSubformat()
    {
        var plain = AssetBytes.Wav(44100, 2, [5, 6]);
        // Grow the 16-byte format chunk to the 40-byte extensible form with the PCM sub-format.
        var fmt = new byte[40];
        plain.AsSpan(20, 16).CopyTo(fmt);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);
        // The new size 40 replaces bytes 16 to 19, which held 16, and copying resumes at 36, just
        // past the old format body.
        byte[] bytes = [.. plain[..16], .. BitConverter.GetBytes(40), .. fmt, .. plain[36..]];
        Assert.Equal([5, 6], WavDecoder.Decode(bytes).Samples);
    }

    [Fact]
    public void StereoDataCutBetweenChannelsIsRefused()
    {
        // Three samples are 6 bytes, one and a half stereo frames of 4 bytes.
        var bytes = AssetBytes.Wav(44100, 2, [1, 2, 3]);
        Assert.Throws<ResourceFormatException>(() => WavDecoder.Decode(bytes));
    }
}

namespace Shitu.Engine.Tests;

/// <summary>Long music is decoded as it plays: the stream must give the file's samples exactly, and wrap sample-true when it loops.</summary>
public sealed class MusicStreamTests
{
    private static readonly byte[] Ogg = AssetBytes.Ogg();

    private static (AudioClip Clip, short[] Whole) Encoded()
    {
        var whole = OggDecoder.Decode(Ogg);
        var frames = whole.Samples.Length / whole.Channels;
        return (new AudioClip("tone", whole.SampleRate, whole.Channels, frames, Ogg), whole.Samples);
    }

    private static short[] Samples(byte[] bytes) =>
        Enumerable.Range(0, bytes.Length / 2).Select(i => (short)(bytes[2 * i] | bytes[2 * i + 1] << 8)).ToArray();

    [Fact]
    public void AStreamThatDoesNotLoopGivesTheFileOnceAndEnds()
    {
        var (clip, whole) = Encoded();
        using var stream = new MusicStream(clip);
        var read = new List<short>();
        while (!stream.Ended) read.AddRange(Samples(stream.Read(1000)));
        Assert.Equal(whole, read);
        Assert.Empty(stream.Read(1000));
    }

    [Fact]
    public void ALoopingStreamWrapsToItsFirstSampleInsideABlock()
    {
        var (clip, whole) = Encoded();
        using var stream = new MusicStream(clip) { Loop = true };
        var frames = whole.Length / clip.Channels;
        // One block that straddles the end: the file's last samples, then its first ones with nothing between.
        var read = Samples(stream.Read(frames + 500));
        Assert.False(stream.Ended);
        Assert.Equal(whole, read[..whole.Length]);
        Assert.Equal(whole[..(500 * clip.Channels)], read[whole.Length..]);
    }

    [Fact]
    public void ALongOggIsKeptEncodedAndAShortOneDecoded()
    {
        var shortClip = OggDecoder.Clip("tone", Ogg);
        Assert.Null(shortClip.Encoded);
        var (clip, whole) = Encoded();
        // An encoded clip still hands out its samples whole when asked (a capture test compares them).
        Assert.Equal(whole, clip.Samples);
        Assert.Equal(whole.Length / clip.Channels / (float)clip.SampleRate, clip.Length, 3);
    }
}

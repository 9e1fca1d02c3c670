namespace Shitu.Engine;

/// <summary>
/// Decoded sound: interleaved signed 16-bit samples. A long piece of music is kept encoded instead and
/// decoded as it plays (minutes of stereo would otherwise sit in memory as tens of megabytes of samples);
/// its <see cref="Samples"/> are decoded only when something asks for them whole.
/// </summary>
public sealed class AudioClip
{
    private readonly long _frames;
    private short[]? _samples;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
        _frames = channels == 0 ? 0 : samples.Length / channels;
    }

    /// <summary>A clip played from its Ogg Vorbis bytes; the bytes are checked already.</summary>
    public AudioClip(string name, int sampleRate, int channels, long frames, byte[] encoded)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _frames = frames;
        Encoded = encoded;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The Ogg Vorbis stream of a clip decoded as it plays; null for a decoded clip.</summary>
    public byte[]? Encoded { get; }

    public short[] Samples => _samples ?? LazyInitializer.EnsureInitialized(ref _samples, () => OggDecoder.Decode(Encoded!).Samples);

    public float Length => Channels == 0 || SampleRate == 0 ? 0 : (float)_frames / SampleRate;

    /// <summary>Audio-device copy, owned by the audio layer.</summary>
    public object? DeviceSound { get; set; }
}

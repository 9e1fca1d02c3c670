namespace Shitu.Engine;

/// <summary>Decoded sound: interleaved signed 16-bit samples.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, short[] samples)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public short[] Samples { get; } = samples;

    public float Length => Channels == 0 || SampleRate == 0 ? 0 : (float)Samples.Length / Channels / SampleRate;

    /// <summary>Audio-device copy, owned by the audio layer.</summary>
    public object? DeviceSound { get; set; }
}

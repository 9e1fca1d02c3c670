namespace Shitu.Engine;

/// <summary>Interleaved signed 16-bit samples.</summary>
public sealed record DecodedSound(int SampleRate, int Channels, short[] Samples);

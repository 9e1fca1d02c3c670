namespace Shitu.Engine;

/// <summary>One sound the game asked for, with the volume asked and the audio clock's time in seconds.</summary>
public readonly record struct SoundRequest(string Name, float Volume, double Time, SoundKind Kind);

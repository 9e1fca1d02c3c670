namespace Shitu.Forge.Music;

/// <summary>One note: start and length in beats.</summary>
public readonly record struct NoteEvent(double Beat, int Channel, int Key, int Velocity, double Length);

namespace Shitu.Forge.Music;

/// <summary>
/// A stretch of bars with one accompaniment figure on one instrument, one melody phrase on another,
/// and a percussion style; the loop is a list of these.
/// </summary>
public sealed record Section(Figure Figure, int FigureChannel, int FigureVelocity, int MelodyChannel, int MelodyVelocity, Percussion Percussion);

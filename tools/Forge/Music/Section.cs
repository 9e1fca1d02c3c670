namespace Shitu.Forge.Music;

/// <summary>
/// A stretch of four bars: an accompaniment figure on one instrument, a melody phrase on another, a
/// percussion style, and optionally a held pad and an echoing counter-line; the piece is a list of these.
/// </summary>
public sealed record Section(Figure Figure, int FigureChannel, int FigureVelocity, int MelodyChannel, int MelodyVelocity, Percussion Percussion)
{
    /// <summary>The phrase of the piece's tunes this section sings (A, B, C …), varied when it comes back.</summary>
    public char Tune { get; init; } = 'A';

    public int? PadChannel { get; init; }

    /// <summary>A second melody instrument that answers the tune a bar later, a scale step lower.</summary>
    public int? EchoChannel { get; init; }

    /// <summary>Which chord progression of the piece the bars follow.</summary>
    public int Progression { get; init; }
}

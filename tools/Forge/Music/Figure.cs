namespace Shitu.Forge.Music;

/// <summary>
/// One bar of accompaniment as notes above the bar's root (beat in the bar, scale degrees above the
/// root, length in beats). Each section of a loop takes its own figure, so the texture moves on.
/// </summary>
public sealed record Figure(string Name, (double Beat, int Degree, double Length)[] Notes)
{
    // The scale's own voicings (root, +2, +3, +5 degrees): open, never a Western triad.
    public static readonly Figure Flowing = new("flowing",
        [(0, 0, 0.9), (0.5, 2, 0.9), (1, 3, 0.9), (1.5, 5, 0.9), (2, 3, 0.9), (2.5, 2, 0.9), (3, 3, 0.9), (3.5, 5, 0.9)]);

    public static readonly Figure Groove = new("groove",
        [(0, 0, 0.45), (0.5, 3, 0.45), (1, 5, 0.45), (1.5, 3, 0.45), (2, 7, 0.45), (2.5, 5, 0.45), (3, 3, 0.45), (3.5, 2, 0.45)]);

    public static readonly Figure Broken = new("broken",
        [(0, 0, 1), (1, 3, 0.5), (1.5, 5, 0.5), (2.5, 3, 0.5), (3, 2, 1)]);

    // A strummed chord rolled from the bottom, then a soft answer halfway through the bar.
    public static readonly Figure Rolled = new("rolled",
        [(0, 0, 3.9), (0.08, 2, 3.8), (0.16, 3, 3.7), (0.24, 5, 3.6), (2.5, 7, 1.4), (3, 5, 1)]);

    public static readonly Figure Rocking = new("rocking",
        [(0, 0, 0.5), (0.5, 5, 0.5), (1, 3, 0.5), (1.5, 5, 0.5), (2, 2, 0.5), (2.5, 5, 0.5), (3, 3, 0.5), (3.5, 5, 0.5)]);

    // The zither's tremolo: a held low note, then one high tone struck fast.
    public static readonly Figure Tremolo = new("tremolo",
        [(0, 0, 2), (2, 5, 0.25), (2.25, 5, 0.25), (2.5, 5, 0.25), (2.75, 5, 0.25), (3, 7, 0.25), (3.25, 7, 0.25), (3.5, 5, 0.25), (3.75, 5, 0.25)]);

    public static readonly Figure Sparse = new("sparse", [(0, 0, 2), (2, 3, 1.5), (3.5, 2, 0.5)]);
}

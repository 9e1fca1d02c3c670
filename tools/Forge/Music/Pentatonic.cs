namespace Shitu.Forge.Music;

/// <summary>The five-note scale on a tonic: degree 0 is the tonic, degrees go on through the octaves.</summary>
public sealed class Pentatonic(int tonic, int[] steps)
{
    public static Pentatonic Gong(int tonic) => new(tonic, [0, 2, 4, 7, 9]);

    public static Pentatonic Yu(int tonic) => new(tonic, [0, 3, 5, 7, 10]);

    public int Key(int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        return tonic + octave * 12 + steps[degree - octave * 5];
    }
}

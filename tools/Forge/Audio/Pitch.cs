namespace Shitu.Forge.Audio;

public static class Pitch
{
    /// <summary>MIDI key to hertz (A4 = 69 = 440 Hz).</summary>
    public static double Hz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);
}

using System.Globalization;

namespace Shitu.Forge.Core;

/// <summary>
/// Ogg Vorbis through Debian's oggenc. The stream serial comes from the file's name rather than the clock,
/// and no tags are written, so the same samples always give the same bytes.
/// </summary>
public static class OggFile
{
    public const int SampleRate = 44100;

    public static void WriteMono(string path, float[] samples, int quality)
    {
        var pcm = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            pcm[i * 2] = (byte)s;
            pcm[i * 2 + 1] = (byte)(s >> 8);
        }
        var serial = (int)(Rng.Hash(Path.GetFileName(path)) & 0x7FFF_FFFF);
        var ogg = ExternalTool.Run("oggenc", "vorbis-tools",
        [
            "--quiet", "--raw", "--raw-bits=16", "--raw-chan=1", "--raw-rate=" + SampleRate.ToString(CultureInfo.InvariantCulture),
            "--quality=" + quality.ToString(CultureInfo.InvariantCulture), "--serial=" + serial.ToString(CultureInfo.InvariantCulture), "-",
        ], pcm);
        File.WriteAllBytes(path, ogg);
    }
}

using System.Globalization;

namespace Shitu.Forge.Core;

/// <summary>
/// Ogg Vorbis through Debian's oggenc. The stream serial comes from the file's name rather than the clock,
/// and no tags are written, so the same samples always give the same bytes.
/// </summary>
public static class OggFile
{
    public const int SampleRate = 44100;

    /// <summary>One or two channels of equal length; two are interleaved as stereo.</summary>
    public static void Write(string path, float[][] channels, int quality)
    {
        var frames = channels[0].Length;
        var pcm = new byte[frames * channels.Length * 2];
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels.Length; c++)
            {
                var s = (short)Math.Round(Math.Clamp(channels[c][i], -1f, 1f) * 32767f);
                var at = (i * channels.Length + c) * 2;
                pcm[at] = (byte)s;
                pcm[at + 1] = (byte)(s >> 8);
            }
        }
        var serial = (int)(Rng.Hash(Path.GetFileName(path)) & 0x7FFF_FFFF);
        var ogg = ExternalTool.Run("oggenc", "vorbis-tools",
        [
            "--quiet", "--raw", "--raw-bits=16", "--raw-chan=" + channels.Length.ToString(CultureInfo.InvariantCulture), "--raw-rate=" + SampleRate.ToString(CultureInfo.InvariantCulture),
            "--quality=" + quality.ToString(CultureInfo.InvariantCulture), "--serial=" + serial.ToString(CultureInfo.InvariantCulture), "-",
        ], pcm);
        File.WriteAllBytes(path, ogg);
    }
}

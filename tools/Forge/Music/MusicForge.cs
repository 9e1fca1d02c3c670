using MeltySynth;
using Shitu.Forge.Audio;
using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

public sealed class MusicForge(ForgeContext context)
{
    // Minutes of stereo music are most of the package's bytes; at Vorbis quality -1 (about 33 kbit/s) these soft plucked and
    // blown timbres still sound clean.
    private const int Quality = -1;
    private const double MaxMelodyGapSeconds = 8;

    /// <summary>The music's loudness; effects are set against it.</summary>
    public const double MusicLufs = -20;

    /// <summary>The bed after a run sits well under the play music: company, not a tune to follow.</summary>
    public const double BedLufs = -27;

    public const double CeilingDb = -2;

    // The fanfare and the stings are set against the music's average; a quiet section left 4 LU under
    // it would hear them 9 LU over, a full one barely 1. Drawn most of the way in, the sections stay
    // within about a decibel of the average each way, and still differ in what plays.
    private const double EvenStrength = 0.8;
    private const double EvenMaxDb = 6;

    public const string SoundFontPath = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public void Run()
    {
        if (!File.Exists(SoundFontPath))
        {
            throw new FileNotFoundException("install Debian's fluid-soundfont-gm for the music", SoundFontPath);
        }
        var renderer = new MusicRenderer(new SoundFont(SoundFontPath));
        foreach (var score in Composer.All())
        {
            // A long stretch with no tune sounds like the music stopped.
            if (score.LongestMelodyGapSeconds() > MaxMelodyGapSeconds)
            {
                throw new InvalidOperationException($"{score.Name} goes {score.LongestMelodyGapSeconds():0.0} s without a melody");
            }
            var evened = Loudness.Evened(renderer.Render(score), EvenStrength, EvenMaxDb);
            var channels = Loudness.ToLoudness(evened, score.Name == "BGM05" ? BedLufs : MusicLufs, CeilingDb);
            Console.WriteLine($"{score.Name}: {score.LoopSamples / 44100.0:0.0} s, {Loudness.Integrated(channels):0.0} LUFS, " +
                $"at most {score.LongestMelodyGapSeconds():0.0} s without a melody note");
            OggFile.Write(context.Resource("Audios/" + score.Name + ".ogg"), channels, Quality);
        }
    }
}

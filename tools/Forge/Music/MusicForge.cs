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
            var channels = Loudness.ToLoudness(renderer.Render(score), score.Name == "BGM05" ? BedLufs : MusicLufs, CeilingDb);
            Console.WriteLine($"{score.Name}: {score.LoopSamples / 44100.0:0.0} s, {Loudness.Integrated(channels):0.0} LUFS, " +
                $"at most {score.LongestMelodyGapSeconds():0.0} s without a melody note");
            OggFile.Write(context.Resource("Audios/" + score.Name + ".ogg"), channels, Quality);
        }
    }
}

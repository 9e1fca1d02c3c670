using MeltySynth;
using Shitu.Forge.Audio;
using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

public sealed class MusicForge(ForgeContext context)
{
    // Vorbis quality 3 is transparent for these soft plucked and blown timbres at a tenth of the WAV size.
    private const int Quality = 3;
    private const double MaxMelodyGapSeconds = 8;

    public const string SoundFontPath = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public void Run()
    {
        if (!File.Exists(SoundFontPath))
        {
            throw new FileNotFoundException("install Debian's fluid-soundfont-gm for the music", SoundFontPath);
        }
        var renderer = new MusicRenderer(new SoundFont(SoundFontPath));
        foreach (var score in new[] { Composer.Title(), Composer.Play() })
        {
            // A long stretch with no tune sounds like the music stopped.
            if (score.LongestMelodyGapSeconds() > MaxMelodyGapSeconds)
            {
                throw new InvalidOperationException($"{score.Name} goes {score.LongestMelodyGapSeconds():0.0} s without a melody");
            }
            Console.WriteLine($"{score.Name}: at most {score.LongestMelodyGapSeconds():0.0} s without a melody note");
            var samples = renderer.Render(score);
            OggFile.WriteMono(context.Resource("Audios/" + score.Name + ".ogg"), Loudness.Normalise(samples, -18, -1.5), Quality);
        }
    }
}

using MeltySynth;
using Shitu.Forge.Audio;
using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

public sealed class MusicForge(ForgeContext context)
{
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
            var samples = renderer.Render(score);
            WavFile.WriteMono(context.Resource("Audios/" + score.Name + ".wav"), Loudness.Normalise(samples, -18, -1.5));
        }
    }
}

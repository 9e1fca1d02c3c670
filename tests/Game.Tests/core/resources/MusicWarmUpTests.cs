using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public class MusicWarmUpTests
{
    [Fact]
    public void A_loop_decoded_ahead_is_the_clip_the_package_gives_and_is_handed_over_once()
    {
        MusicWarmUp.Start("BGM01");
        var warmed = Assert.IsType<AudioClip>(MusicWarmUp.Take("BGM01"));
        var loaded = Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/BGM01"));
        Assert.Equal(loaded.Name, warmed.Name);
        Assert.Equal(loaded.SampleRate, warmed.SampleRate);
        Assert.Equal(loaded.Samples, warmed.Samples);
        Assert.Null(MusicWarmUp.Take("BGM01"));
    }

    [Theory]
    [InlineData("NoSuchLoop", true)]
    [InlineData("BGM02", false)]
    public void Without_a_decoded_clip_the_usual_load_takes_over(string name, bool started)
    {
        if (started) MusicWarmUp.Start(name);
        Assert.Null(MusicWarmUp.Take(name));
    }
}

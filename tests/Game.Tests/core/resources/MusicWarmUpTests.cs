/*
 * Checks that a loop decoded ahead by MusicWarmUp equals the clip Resources loads, that Take hands
 * it over once, and that Take gives null when there is no decoded clip.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public class MusicWarmUpTests
{
    [Fact]
    public void ALoopDecodedAheadIsTheClipThePackageGivesAndIsHandedOverOnce()
    {
        MusicWarmUp.Start("BGM01");
        var warmed = Assert.IsType<AudioClip>(MusicWarmUp.Take("BGM01"));
        // The warm-up takes the bare name, while Resources needs the folder as well.
        var loaded = Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/BGM01"));
        Assert.Equal(loaded.Name, warmed.Name);
        Assert.Equal(loaded.SampleRate, warmed.SampleRate);
        Assert.Equal(loaded.Samples, warmed.Samples);
        Assert.Null(MusicWarmUp.Take("BGM01"));
    }

    [Theory]
    [InlineData("NoSuchLoop", true)]
    [InlineData("BGM02", false)]
    public void WithoutADecodedClipTheUsualLoadTakesOver(string name, bool started)
    {
        if (started) MusicWarmUp.Start(name);
        Assert.Null(MusicWarmUp.Take(name));
    }
}

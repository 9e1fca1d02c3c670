/*
 * Checks how AudioService turns music and effect calls, together with the settings held in
 * GameData, into what the engine's Audio layer plays. Each test gets a temporary resource folder
 * with four small clips, calls the service, then reads Audio.Music for the one music player or
 * Audio.Requests for the log of started sounds.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class AudioServiceTests : CleanCore
{
    private readonly TestResources _package;

    public AudioServiceTests()
    {
        _package = new TestResources();
        // Only these four names have a file, so NoSuchMusic and NoSuchSound below stand for clips
        // that cannot be found.
        foreach (var name in new[] { "BGM01", "BGM02", "Close", "Open" }) _package.AddWav("Audios/" + name);
    }

    public override void Dispose()
    {
        _package.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Keeps the order in which the sounds were requested, which the sequence comparisons rely on.
    /// </summary>
    private static SoundRequest[] Requests(SoundKind kind) => Audio.Requests.Where(r => r.Kind == kind).ToArray();

    [Fact]
    public void TheMusicStartsAtTheStoredMusicVolume()
    {
        // Must be stored before the service is first requested, since the volume is expected right
        // after creation.
        Prefs.SetFloat("SetMusicValue", 0.3f);
        AudioService.GetInstance();
        Assert.True(GameData.IsVaildate());
        Assert.Equal(0.3f, Audio.Music.Volume);
    }

    [Fact]
    public void ChangingTheMusicSettingChangesTheMusicVolumeAtOnce()
    {
        AudioService.PlayMusic_BG("BGM01", true);
        GameData.GetInstance().MusicValue = 0.3f;
        Assert.Equal(0.3f, AudioService.GetInstance().Volume);
        Assert.Equal(0.3f, Audio.Music.Volume);
    }

    [Fact]
    public void PlayingTheSameMusicAgainRestartsIt()
    {
        AudioService.PlayMusic_BG("BGM01", true);
        AudioService.PlayMusic_BG("BGM01", true);
        Assert.Equal(["BGM01", "BGM01"], Requests(SoundKind.Music).Select(r => r.Name));
        Assert.True(Audio.Music.IsPlaying);
        Assert.True(Audio.Music.Loop);
    }

    [Fact]
    public void MusicWithoutAClipLeavesTheCurrentMusicPlaying()
    {
        AudioService.PlayMusic_BG("BGM02", false);
        // Asks for looping as well, so the final check on Loop shows that a missing clip leaves
        // the loop flag alone too.
        AudioService.PlayMusic_BG("NoSuchMusic", true);
        Assert.Equal("BGM02", Audio.Music.Clip?.Name);
        Assert.True(Audio.Music.IsPlaying);
        Assert.False(Audio.Music.Loop);
    }

    [Fact]
    public void EffectsOverlapAndTakeTheSoundSettingOfTheMomentTheyStart()
    {
        GameData.GetInstance().SoundValue = 0.8f;
        AudioService.PlayMusic_Clip("Close");
        AudioService.PlayMusic_Clip("Open");
        // Changed between effects: the two already started stay recorded at 0.8, and only the next
        // one gets 0.2.
        GameData.GetInstance().SoundValue = 0.2f;
        AudioService.PlayMusic_Clip("Close");
        AudioService.PlayMusic_Clip("NoSuchSound");

        Assert.Equal([("Close", 0.8f), ("Open", 0.8f), ("Close", 0.2f)],
            Requests(SoundKind.Effect).Select(r => (r.Name, r.Volume)));
    }

    [Fact]
    public void MuteSilencesTheMusicButNotTheEffects()
    {
        AudioService.PlayMusic_BG("BGM01", true);
        AudioService.GetInstance().IsMute(true);
        AudioService.PlayMusic_Clip("Close");

        Assert.True(Audio.Music.Mute);
        Assert.Single(Requests(SoundKind.Effect));
    }

    [Fact]
    public void WithSoundOffNoEffectIsPlayed()
    {
        // Unlike IsMute, which acts on the music, this switch keeps effects from being requested
        // at all.
        AudioService.GetInstance().Sound = false;
        AudioService.PlayMusic_Clip("Close");
        Assert.Empty(Requests(SoundKind.Effect));
    }

    [Fact]
    public void StopMusicEmptiesThePlayer()
    {
        AudioService.PlayMusic_BG("BGM01", true);
        AudioService.StopMusic();
        Assert.False(Audio.Music.IsPlaying);
        Assert.Null(Audio.Music.Clip);
    }
}

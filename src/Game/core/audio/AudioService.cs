using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Background music on the one music player, sound effects as overlapping one-shots. Clips come from
/// the resource cache; a name without a clip is ignored. Volumes follow the stored settings.
/// </summary>
public sealed class AudioService : MonoSingleton<AudioService>
{
    /// <summary>How long the music takes to die away when a run ends, instead of stopping dead.</summary>
    public const float RunEndFadeSeconds = 0.5f;

    /// <summary>While false, sound effects are not played.</summary>
    public bool Sound = true;

    private static Tween? fading;

    // The engine's one music source; looked up each time because a platform reset replaces it.
    private static MusicSource mAudio => Audio.Music;

    public float Volume
    {
        get => mAudio.Volume;
        set => mAudio.Volume = value;
    }

    public override bool Initialize()
    {
        DefaultSet();
        return true;
    }

    public override void UnInitialize() => StopMusic();

    public static void DefaultSet() => mAudio.Volume = GameData.GetInstance().MusicValue;

    /// <summary>Starts the clip from its beginning, replacing the music (also the same clip).</summary>
    public static void PlayMusic_BG(string name, bool isLoop)
    {
        var clip = ResourcesService.GetInstance().LoadAudioClip(name);
        if (clip is null) return;
        EndFade();
        mAudio.Clip = clip;
        SetLoop(isLoop);
        mAudio.Play();
    }

    /// <summary>
    /// The play music of the rank's tier, looping. The tier's music already playing goes on where it is,
    /// so a promotion within a tier does not restart it.
    /// </summary>
    public static void PlayRankMusic(int level)
    {
        var name = MusicTiers.ForRank(level);
        if (mAudio.Clip?.Name == name && mAudio.IsPlaying && fading is null) return;
        PlayMusic_BG(name, true);
    }

    /// <summary>Plays the effect once at the sound setting of this moment.</summary>
    public static void PlayMusic_Clip(string name)
    {
        if (!GetInstance().Sound) return;
        var clip = ResourcesService.GetInstance().LoadAudioClip(name);
        if (clip is null) return;
        Audio.PlayOneShot(clip, GameData.GetInstance().SoundValue);
    }

    public static void StopMusic()
    {
        EndFade();
        mAudio.Stop();
        mAudio.Clip = null;
    }

    /// <summary>Lets the music die away over <paramref name="seconds"/>, then stops it as <see cref="StopMusic"/> does.</summary>
    public static void FadeOutMusic(float seconds = RunEndFadeSeconds)
    {
        if (fading is not null) return;
        if (Host.Current is null || seconds <= 0 || !mAudio.IsPlaying)
        {
            StopMusic();
            return;
        }
        // Unscaled: a paused clock must not hold the music half-faded.
        fading = Tweens.To(() => mAudio.Fade, v => mAudio.Fade = v, 0f, seconds).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(StopMusic);
    }

    /// <summary>Mutes the music only; effects go on.</summary>
    public void IsMute(bool isMute) => mAudio.Mute = isMute;

    private static void SetLoop(bool loop) => mAudio.Loop = loop;

    private static void EndFade()
    {
        var tween = fading;
        fading = null;
        tween?.Kill();
        mAudio.Fade = 1f;
    }
}

using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Background music on the one music player, sound effects as overlapping one-shots. Clips come from
/// the resource cache; a name without a clip is ignored. Volumes follow the stored settings.
/// </summary>
public sealed class AudioService : MonoSingleton<AudioService>
{
    /// <summary>While false, sound effects are not played.</summary>
    public bool Sound = true;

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
        mAudio.Clip = clip;
        SetLoop(isLoop);
        mAudio.Play();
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
        mAudio.Stop();
        mAudio.Clip = null;
    }

    /// <summary>Mutes the music only; effects go on.</summary>
    public void IsMute(bool isMute) => mAudio.Mute = isMute;

    private static void SetLoop(bool loop) => mAudio.Loop = loop;
}

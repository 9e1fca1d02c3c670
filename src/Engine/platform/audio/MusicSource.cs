using Microsoft.Xna.Framework.Audio;

namespace Shitu.Engine;

/// <summary>
/// The one music player: a clip, a loop flag, a volume and a mute that keeps the volume. Without a device
/// it keeps the same state, and a clip that does not loop stops playing after its length on the audio clock.
/// </summary>
public sealed class MusicSource
{
    private AudioClip? _clip;
    private SoundEffectInstance? _instance;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private double _startedAt;

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Apply(i => i.IsLooped = value);
        }
    }

    /// <summary>0 to 1; other values are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Audio.ClampVolume(value);
            Apply(i => i.Volume = EffectiveVolume);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply(i => i.Volume = EffectiveVolume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (!_playing || _clip is null) return false;
            if (_instance is not null) return _instance.State == SoundState.Playing;
            return _loop || Audio.Clock() - _startedAt < _clip.Length;
        }
    }

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        Stop();
        if (_clip is null) return;
        _playing = true;
        _startedAt = Audio.Clock();
        Audio.Record(new SoundRequest(_clip.Name, _volume, _startedAt, SoundKind.Music));
        if (!Audio.UseDevice) return;
        var clip = _clip;
        AudioDevice.Use(() =>
        {
            var instance = AudioDevice.EffectOf(clip).CreateInstance();
            instance.IsLooped = _loop;
            instance.Volume = EffectiveVolume;
            instance.Play();
            _instance = instance;
        });
    }

    public void Stop()
    {
        _playing = false;
        var instance = _instance;
        _instance = null;
        if (instance is null) return;
        AudioDevice.Use(() =>
        {
            instance.Stop();
            instance.Dispose();
        });
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void Apply(Action<SoundEffectInstance> change)
    {
        var instance = _instance;
        if (instance is not null) AudioDevice.Use(() => change(instance));
    }
}

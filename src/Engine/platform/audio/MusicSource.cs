using Microsoft.Xna.Framework.Audio;

namespace Shitu.Engine;

/// <summary>
/// The one music player: a clip, a loop flag, a volume, a fade and a mute that keeps the volume. Without a
/// device it keeps the same state, and a clip that does not loop stops playing after its length on the audio
/// clock. A long clip is decoded as it plays, a few blocks ahead of the device.
/// </summary>
public sealed class MusicSource
{
    // A tenth of a second a block, four queued: a long frame (a screen being built) never starves the device.
    private const float BlockSeconds = 0.1f;
    private const int BlocksAhead = 4;

    private AudioClip? _clip;
    private SoundEffectInstance? _instance;
    private MusicStream? _stream;
    private bool _loop;
    private float _volume = 1f;
    private float _fade = 1f;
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
            if (_stream is not null) _stream.Loop = value;
            else Apply(i => i.IsLooped = value);
        }
    }

    /// <summary>The setting, 0 to 1 (other values are clamped); heard through <see cref="Audio.Perceived"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Audio.ClampVolume(value);
            Apply(i => i.Volume = EffectiveVolume);
        }
    }

    /// <summary>A gain of 0 to 1 over the volume, for fading out without touching the setting.</summary>
    public float Fade
    {
        get => _fade;
        set
        {
            _fade = Audio.ClampVolume(value);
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
            if (_stream is not null) return !_stream.Ended || ((DynamicSoundEffectInstance)_instance!).PendingBufferCount > 0;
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
            if (clip.Encoded is not null)
            {
                PlayStreamed(clip);
                return;
            }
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
        var stream = _stream;
        _instance = null;
        _stream = null;
        if (instance is not null)
        {
            AudioDevice.Use(() =>
            {
                instance.Stop();
                instance.Dispose();
            });
        }
        stream?.Dispose();
    }

    private void PlayStreamed(AudioClip clip)
    {
        var stream = new MusicStream(clip) { Loop = _loop };
        var instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        _stream = stream;
        _instance = instance;
        // Raised from the frame loop's dispatcher as the device uses up the queued blocks.
        instance.BufferNeeded += (_, _) => AudioDevice.Use(() => Feed(instance, stream, clip.SampleRate));
        instance.Volume = EffectiveVolume;
        Feed(instance, stream, clip.SampleRate);
        instance.Play();
    }

    private void Feed(DynamicSoundEffectInstance instance, MusicStream stream, int rate)
    {
        if (_instance != instance) return;
        while (instance.PendingBufferCount < BlocksAhead && !stream.Ended)
        {
            var block = stream.Read((int)(rate * BlockSeconds));
            if (block.Length > 0) instance.SubmitBuffer(block);
        }
    }

    private float EffectiveVolume => _mute ? 0f : Audio.Perceived(_volume) * _fade;

    private void Apply(Action<SoundEffectInstance> change)
    {
        var instance = _instance;
        if (instance is not null) AudioDevice.Use(() => change(instance));
    }
}

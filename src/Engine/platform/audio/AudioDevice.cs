using Microsoft.Xna.Framework.Audio;

namespace Shitu.Engine;

/// <summary>
/// MonoGame's OpenAL output, probed once on first use. No device is a normal case (a server, a CI box):
/// one warning, then every sound is silently skipped. A device that fails later goes silent the same way.
/// </summary>
internal static class AudioDevice
{
    private const int Unknown = 0, Working = 1, Silent = 2;

    private static readonly Lock Gate = new();
    private static volatile int _state = Unknown;

    // The probe can run on a worker while the window opens; whoever comes second waits for it.
    public static bool Ready
    {
        get
        {
            if (_state != Unknown) return _state == Working;
            lock (Gate)
            {
                if (_state == Unknown) _state = Probe() ? Working : Silent;
                return _state == Working;
            }
        }
    }

    public static SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.DeviceSound is SoundEffect effect) return effect;
        var bytes = new byte[clip.Samples.Length * sizeof(short)];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        clip.DeviceSound = effect;
        return effect;
    }

    /// <summary>Runs a device call; on failure the device is given up with one warning.</summary>
    public static void Use(Action call)
    {
        if (!Ready) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _state = Silent;
            Log.Warning("音频设备出错，之后静音运行 (" + e.Message + ")");
        }
    }

    private static bool Probe()
    {
        try
        {
            // OpenAL starts lazily: the first sound created is what meets a missing device.
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("没有可用的音频设备，静音运行 (" + (e.InnerException ?? e).Message + ")");
            return false;
        }
    }
}

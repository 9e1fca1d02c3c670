using System.Diagnostics;

namespace Shitu.Engine;

/// <summary>
/// One music source and fire-and-forget sound effects. Every request is recorded (name, volume, time),
/// device or not, so the headless host can show tests what was played. The device is used only under a
/// host with a real window, unless <see cref="UseDevice"/> says otherwise; hosts with a frame clock
/// point <see cref="Clock"/> at it.
/// </summary>
public static class Audio
{
    public const int RequestsKept = 1000;

    private static readonly Stopwatch ProcessClock = Stopwatch.StartNew();
    private static readonly Queue<SoundRequest> RecentRequests = new();

    public static MusicSource Music { get; private set; } = new();

    private static bool? _useDevice;

    public static bool UseDevice
    {
        get => _useDevice ?? Screen.Window is not HeadlessWindow;
        set => _useDevice = value;
    }

    /// <summary>Seconds, for the request record and for ending silent music.</summary>
    public static Func<double> Clock { get; set; } = DefaultClock;

    /// <summary>Probes the device on first use (when <see cref="UseDevice"/> is on).</summary>
    public static bool DeviceAvailable => UseDevice && AudioDevice.Ready;

    /// <summary>
    /// Opens the device on a worker, for a program that will play sound soon after it starts: opening it
    /// takes tens of milliseconds, which the first sound would otherwise cost its frame.
    /// </summary>
    public static Task OpenDeviceAhead() => Task.Run(() => AudioDevice.Ready);

    /// <summary>The latest requests, oldest first.</summary>
    public static IReadOnlyList<SoundRequest> Requests
    {
        get
        {
            lock (RecentRequests) return RecentRequests.ToArray();
        }
    }

    /// <summary>Plays the clip once at the volume (0 to 1, clamped); sounds overlap freely.</summary>
    public static void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Record(new SoundRequest(clip.Name, volume, Clock(), SoundKind.Effect));
        if (!UseDevice) return;
        AudioDevice.Use(() =>
        {
            // Hands finished one-shot voices back to MonoGame's pool; a game loop does this too, but
            // a host without one would otherwise run out of voices.
            FrameworkDispatcher.Update();
            AudioDevice.EffectOf(clip).Play(Perceived(volume), 0f, 0f);
        });
    }

    public static void ClearRequests()
    {
        lock (RecentRequests) RecentRequests.Clear();
    }

    /// <summary>Stops the music and forgets requests and settings; the device probe is kept.</summary>
    public static void Reset()
    {
        Music.Stop();
        Music = new MusicSource();
        _useDevice = null;
        Clock = DefaultClock;
        ClearRequests();
    }

    internal static void Record(SoundRequest request)
    {
        lock (RecentRequests)
        {
            if (RecentRequests.Count == RequestsKept) RecentRequests.Dequeue();
            RecentRequests.Enqueue(request);
        }
    }

    /// <summary>
    /// The gain a volume setting is heard at. Loudness halves every 10 dB, so the setting is a power curve:
    /// half-way is 10 dB down and sounds half as loud, a quarter 20 dB down, and 0 is silence.
    /// </summary>
    public static float Perceived(float volume)
    {
        var v = ClampVolume(volume);
        return v <= 0f ? 0f : MathF.Pow(v, PerceivedExponent);
    }

    // 10 dB at half: 20·log10(0.5^k) = −10.
    private static readonly float PerceivedExponent = (float)(10 / (20 * Math.Log10(2)));

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private static double DefaultClock() => ProcessClock.Elapsed.TotalSeconds;
}

using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Reads and checks the music, and decodes the short sounds, on workers while the window opens: either
/// takes a tenth of a second or more, which would otherwise freeze the frame on which the sound starts.
/// </summary>
public static class MusicWarmUp
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Task<AudioClip?>> Pending = new(StringComparer.Ordinal);

    public static void Start(params string[] names)
    {
        lock (Gate)
        {
            foreach (var name in names)
            {
                Pending.TryAdd(name, Task.Run(() => Decode(name)));
            }
        }
    }

    /// <summary>
    /// Decodes the clips one after another on one worker once <paramref name="after"/> is done, rather than
    /// all at once: what the frames meanwhile wait for is the collector, and a burst of decoders makes it
    /// stop them often. The returned task ends with the last of them.
    /// </summary>
    public static Task StartInTurn(Task after, params string[] names)
    {
        lock (Gate)
        {
            foreach (var name in names)
            {
                if (Pending.ContainsKey(name)) continue;
                var decoding = after.ContinueWith(_ => Decode(name), TaskScheduler.Default);
                Pending[name] = decoding;
                after = decoding;
            }
        }
        return after;
    }

    /// <summary>
    /// The clip decoded ahead, waiting for it if it is not ready yet; null when none was started or it
    /// failed, and the caller then loads it the usual way, which reports any problem.
    /// </summary>
    public static AudioClip? Take(string name)
    {
        Task<AudioClip?>? pending;
        lock (Gate)
        {
            if (!Pending.Remove(name, out pending)) return null;
        }
        return pending.Result;
    }

    private static AudioClip? Decode(string name)
    {
        var file = Path.Combine(Resources.Root, DefaultConst.AudiosPath + name);
        // The package prefers a WAV of the same name; leave that case to the usual load.
        if (File.Exists(file + ".wav")) return null;
        try
        {
            return OggDecoder.Clip(name, File.ReadAllBytes(file + ".ogg"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ResourceFormatException)
        {
            return null;
        }
    }
}

namespace Shitu.Engine.Tests;

/// <summary>
/// Child-process side of the audio output tests: plays a 440 Hz tone as music and a 660 Hz one-shot,
/// waits for them to sound, and prints what it saw.
/// </summary>
internal static class AudioProbe
{
    public const double MusicSeconds = 0.6;

    public static int Run()
    {
        var log = Log.StartCapture();
        Audio.UseDevice = true;
        Audio.Music.Clip = Tone("tone440", 440, MusicSeconds, 0.5);
        Audio.Music.Play();
        Audio.PlayOneShot(Tone("tone660", 660, 0.2, 0.5), 0.8f);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        Thread.Sleep(200);
        while (Audio.Music.IsPlaying && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Thread.Sleep(300);
        Audio.Music.Stop();
        Console.WriteLine("device=" + Audio.DeviceAvailable);
        Console.WriteLine("warnings=" + log.Lines(LogLevel.Warning).Count);
        Console.WriteLine("requests=" + string.Join(",", Audio.Requests.Select(r => r.Name)));
        return 0;
    }

    public static AudioClip Tone(string name, double frequency, double seconds, double amplitude)
    {
        const int rate = 44100;
        var frames = (int)(rate * seconds);
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var value = (short)(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * frequency * i / rate));
            samples[2 * i] = value;
            samples[2 * i + 1] = value;
        }
        return new AudioClip(name, rate, 2, samples);
    }
}

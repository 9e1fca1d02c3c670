/*
 * Starts this test assembly again as a child process and checks what its audio code sent to OpenAL
 * Soft. RunProbe writes the OpenAL configuration, runs the child and returns its printed text and
 * exit code. One test then measures the WAV file the child left behind, and the other names a
 * backend that does not exist and checks the printed report. The configuration and WAV files live
 * in a temporary folder that belongs to the test instance.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Shitu.Engine.Tests;

/// <summary>
/// Real output through MonoGame and OpenAL Soft, in a child process whose OpenAL is configured to write
/// everything it mixes into a WAV file instead of a sound card, so no machine needs speakers.
/// </summary>
public sealed class AudioOutputTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private (string Output, int ExitCode) RunProbe(string config)
    {
        var configFile = _temp.File("alsoft.conf");
        File.WriteAllText(configFile, config);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(AudioProbe).Assembly.Location, "audio-probe" }) start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_CONF"] = configFile;
        start.Environment["ALSOFT_LOGLEVEL"] = "0";
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs; if one filled up with nobody reading, the
        // child would block and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the audio probe hung");
        return (output.Result + errors.Result, process.ExitCode);
    }

    [Fact]
    public void PlayedSoundsReachTheDevice()
    {
        var wave = _temp.File("out.wav");
        var (output, exitCode) = RunProbe(
            $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency=44100\n[wave]\nfile={wave}\n");
        Assert.True(exitCode == 0, output);
        Assert.Contains("device=True", output);
        Assert.Contains("warnings=0", output);

        var samples = ReadMixedSamples(File.ReadAllBytes(wave));
        // Stereo samples alternate left and right, so even indexes are the left channel; dividing
        // by 32768 scales them to -1..1.
        var left = samples.Where((_, i) => i % 2 == 0).Select(s => s / 32768.0).ToArray();
        var loud = left.Select((v, i) => (v, i)).Where(p => Math.Abs(p.v) > 0.05).ToArray();
        // At 44100 frames a second this asks for more than 13230 audible samples, about 0.3 s of
        // sound.
        Assert.True(loud.Length > 44100 * 0.3, $"only {loud.Length} audible samples were written");
        // The music alone, after the 0.2 s one-shot has ended: count zero crossings to find its pitch.
        var from = loud[0].i + (int)(44100 * 0.3);
        // A fifth of a second is 8820 frames.
        var window = left.AsSpan(from, 44100 / 5);
        var crossings = 0;
        for (var i = 1; i < window.Length; i++) if (window[i - 1] < 0 != window[i] < 0) crossings++;
        // A sine crosses zero twice a cycle, so 440 Hz gives about 176 crossings in 0.2 s, and 176
        // / 2 * 5 = 440. The range leaves out the 660 Hz one-shot.
        Assert.InRange(crossings / 2.0 * 5, 420, 460);
    }

    [Fact]
    public void MissingDeviceMeansOneWarningAndSilence()
    {
        var (output, exitCode) = RunProbe("[general]\ndrivers=no-such-backend\n");
        Assert.True(exitCode == 0, output);
        Assert.Contains("device=False", output);
        Assert.Contains("warnings=1", output);
        // Requests are recorded even when nothing can play them.
        Assert.Contains("requests=tone440,tone660", output);
    }

    /// <summary>The wave writer fixes its header sizes only when the device closes, so read to the end.</summary>
    private static short[] ReadMixedSamples(byte[] file)
    {
        Assert.True(file.Length > 44, "the wave writer wrote no samples");
        Assert.Equal("RIFF"u8.ToArray(), file[..4]);
        // The first chunk follows the 12 bytes of RIFF tag, size and WAVE tag.
        var at = 12;
        while (!file.AsSpan(at, 4).SequenceEqual("data"u8))
        {
            if (file.AsSpan(at, 4).SequenceEqual("fmt "u8))
                Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at + 8 + 14)));
            // A chunk is an 8-byte header plus its body: a 16-byte format chunk at 12 moves the
            // position to 36.
            at += 8 + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        var data = file.AsSpan(at + 8);
        var samples = new short[data.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
        return samples;
    }
}

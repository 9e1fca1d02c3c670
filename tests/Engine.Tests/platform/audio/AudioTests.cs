/*
 * Tests the static Audio class without a sound card, using a clock the test moves by hand. Audio's
 * state is shared by the whole process, so the constructor resets it, turns the device off and
 * installs the clock, and Dispose resets it again. Tests then play silent clips and read back the
 * request record, the music state and the volume values. The last test resets Audio once more to
 * see how the device is chosen by default.
 */
namespace Shitu.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private double _now = 10;

    public AudioTests()
    {
        Audio.Reset();
        Audio.UseDevice = false;
        // The lambda reads the field on each call, so assigning _now is enough to move Audio's
        // time.
        Audio.Clock = () => _now;
    }

    public void Dispose() => Audio.Reset();

    /// <summary>
    /// At 1000 Hz mono one sample is one millisecond, so a 2 s clip is 2000 zero samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new short[(int)(1000 * seconds)]);

    [Fact]
    public void EveryRequestIsRecordedWithVolumeAndTime()
    {
        var click = Clip("Clicked", 0.1f);
        Audio.PlayOneShot(click, 0.5f);
        Audio.PlayOneShot(click, 0.5f);
        _now = 11.5;
        Audio.Music.Clip = Clip("BGM01", 60);
        Audio.Music.Volume = 0.3f;
        Audio.Music.Play();
        Assert.Equal(
            [
                new SoundRequest("Clicked", 0.5f, 10, SoundKind.Effect),
                new SoundRequest("Clicked", 0.5f, 10, SoundKind.Effect),
                new SoundRequest("BGM01", 0.3f, 11.5, SoundKind.Music),
            ],
            Audio.Requests);
    }

    [Fact]
    public void SilentMusicEndsAfterItsLengthUnlessLooping()
    {
        Audio.Music.Clip = Clip("BGM02", 2);
        Audio.Music.Play();
        _now += 1.9;
        Assert.True(Audio.Music.IsPlaying);
        // The clock is now 2.1 s past the start of a 2 s clip; at 1.9 s it was still playing.
        _now += 0.2;
        Assert.False(Audio.Music.IsPlaying);
        Audio.Music.Loop = true;
        Audio.Music.Play();
        _now += 100;
        Assert.True(Audio.Music.IsPlaying);
        Audio.Music.Stop();
        Assert.False(Audio.Music.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheMusic()
    {
        Audio.Music.Clip = Clip("BGM01", 5);
        Audio.Music.Play();
        Audio.Music.Clip = null;
        Assert.False(Audio.Music.IsPlaying);
        Audio.Music.Play();
        Assert.False(Audio.Music.IsPlaying);
        // Play without a clip records nothing, so the one request is from the first Play.
        Assert.Single(Audio.Requests);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void MusicVolumeIsClampedAndSurvivesMute(float asked, float kept)
    {
        Audio.Music.Volume = asked;
        Audio.Music.Mute = true;
        Audio.Music.Mute = false;
        Assert.Equal(kept, Audio.Music.Volume);
    }

    // Loudness halves every 10 dB: half-way on a slider is 10 dB down, a quarter 20 dB, nothing is silence.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, -10)]
    [InlineData(0.25f, -20)]
    [InlineData(0.1f, -33.2)]
    public void VolumeSettingsAreHeardOnADecibelCurve(float setting, double decibels)
    {
        // Converts an amplitude factor to decibels, compared to one decimal place. A setting of
        // 0.5 must give about 0.316, which is -10 dB; 0.1 is 3.32 halvings, so -33.2 dB.
        Assert.Equal(decibels, 20 * Math.Log10(Audio.Perceived(setting)), 1);
    }

    [Fact]
    public void NothingIsSilenceAndTheSettingKeepsItsValue()
    {
        Assert.Equal(0f, Audio.Perceived(0f));
        Assert.Equal(0f, Audio.Perceived(-1f));
        Audio.Music.Volume = 0.3f;
        Audio.Music.Fade = 0.5f;
        // Volume and Fade each return what was set, neither multiplied by the other nor passed
        // through the curve.
        Assert.Equal((0.3f, 0.5f), (Audio.Music.Volume, Audio.Music.Fade));
        Audio.Music.Fade = 2f;
        Assert.Equal(1f, Audio.Music.Fade);
    }

    [Fact]
    public void RecordKeepsOnlyTheLatestRequests()
    {
        var clip = Clip("Dududu", 0.05f);
        for (var i = 0; i < Audio.RequestsKept + 5; i++)
        {
            _now = i;
            Audio.PlayOneShot(clip, 1);
        }
        Assert.Equal(Audio.RequestsKept, Audio.Requests.Count);
        // Times run from 0 to RequestsKept + 4, so dropping the five oldest leaves time 5 in
        // front.
        Assert.Equal(5, Audio.Requests[0].Time);
    }

    [Fact]
    public void OnlyAHostWithARealWindowUsesTheDevice()
    {
        // The constructor set UseDevice to false explicitly; Reset clears that choice, so the
        // value follows Screen.Window again.
        Audio.Reset();
        Assert.False(Audio.UseDevice);
        Screen.Window = new StubWindow();
        try
        {
            Assert.True(Audio.UseDevice);
            // An explicit setting wins over the presence of a window.
            Audio.UseDevice = false;
            Assert.False(Audio.UseDevice);
        }
        finally
        {
            // Screen is static as well, and Dispose resets only Audio, so the stub window must be
            // removed here.
            Screen.Reset();
        }
    }

    private sealed class StubWindow : IHostWindow
    {
        public int Width => 800;

        public int Height => 600;

        public bool FullScreen => false;

        public void SetResolution(int width, int height, bool fullScreen)
        {
        }

        public void Quit()
        {
        }
    }
}

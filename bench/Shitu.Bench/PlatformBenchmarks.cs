using BenchmarkDotNet.Attributes;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>
/// What the platform layer costs the game: one settings change (an atomic, flushed write), and loading a
/// card portrait and a sound effect from the packaged resources.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PlatformBenchmarks
{
    private string _home = "";

    [GlobalSetup]
    public void Setup()
    {
        _home = Paths.UseTemporaryHome();
        Log.Enabled = false;
        if (Resources.LoadText("Data/CardData") is null && Resources.LoadSprite("Texture/UI/Role/farmer_old") is null)
            throw new InvalidOperationException("packaged resources not found under " + Resources.Root);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, recursive: true);
    }

    [Benchmark]
    public void SettingChange() => Prefs.SetFloat("SetSoundValue", 0.25f);

    [Benchmark]
    public Sprite? LoadPortrait() => Resources.LoadSprite("Texture/UI/Role/farmer_old");

    [Benchmark]
    public AudioClip? LoadSoundEffect() => Resources.LoadAudio("Audios/Clicked");
}

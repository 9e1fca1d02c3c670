/*
 * Exercises ResourcesService against a test package that each test fills with its own files or
 * templates. Most tests repeat a request, or change the package between two requests, to show
 * which answers come from the cache. Misses are remembered as well as hits until UnInitialize. The
 * log capture tells the two kinds of miss apart: clips and sprites fail silently, templates with
 * an error.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class ResourcesServiceTests : CleanCore
{
    private readonly TestResources _package;
    private readonly LogCapture _log;
    private readonly ResourcesService _service;

    // Set up after the base has reset the platform.
    public ResourcesServiceTests()
    {
        _package = new TestResources();
        _log = Log.StartCapture();
        _service = ResourcesService.GetInstance();
    }

    public override void Dispose()
    {
        // Cleanup runs in reverse order of set-up, with the base last because its constructor ran
        // first.
        Log.RemoveSink(_log);
        _package.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AClipIsReadOnceAndTheSameClipIsReturned()
    {
        _package.AddWav("Audios/BGM01");
        var first = _service.LoadAudioClip("BGM01");
        // With the file gone a second read could not succeed, so the next answer has to come from
        // the cache.
        File.Delete(Path.Combine(_package.Root, "Audios", "BGM01.wav"));
        Assert.NotNull(first);
        Assert.Same(first, _service.LoadAudioClip("BGM01"));
    }

    [Fact]
    public void MissingClipsAndSpritesAreEmptySilentlyAndNotLookedForAgain()
    {
        Assert.Null(_service.LoadAudioClip("BGM01"));
        Assert.Null(_service.LoadSprite("logo"));
        // The files arrive only after the first misses, so the nulls below are remembered ones.
        _package.AddWav("Audios/BGM01");
        _package.AddSprite("Sprites/logo");

        Assert.Null(_service.LoadAudioClip("BGM01"));
        Assert.Null(_service.LoadSprite("logo"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void SpritesComeFromTheSpriteFolder()
    {
        _package.AddSprite("Sprites/logo");
        var sprite = _service.LoadSprite("logo");
        Assert.NotNull(sprite);
        Assert.Same(sprite, _service.LoadSprite("logo"));
    }

    [Fact]
    public void ObjectsAreTheTemplateItselfAndEffectsAFreshCopyEachTime()
    {
        var template = new ViewTemplate("Prefabs/Prefab/ImageHead", () => new SceneObject("ImageHead"));
        Resources.RegisterTemplate(template);
        Resources.RegisterTemplate(new ViewTemplate("Effects/Spark", () => new SceneObject("Spark")));

        Assert.Same(template, _service.LoadObject("Prefabs/Prefab/ImageHead"));
        Assert.Same(template, _service.LoadObject("Prefabs/Prefab/ImageHead"));
        // LoadEffect adds "Effects/" itself and builds a new object from the template, whereas
        // LoadObject takes the whole path and returns the template unbuilt.
        var first = _service.LoadEffect("Spark");
        var second = _service.LoadEffect("Spark");
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal("Spark", second!.Name);
    }

    [Theory]
    [InlineData(false, "Prefabs/Prefab/Nothing", "无法加载资源，路径:Prefabs/Prefab/Nothing")]
    [InlineData(true, "Nothing", "无法加载资源，路径:Effects/Nothing")]
    public void AMissingTemplateIsReportedOnceAndCachedAsEmpty(bool effect, string name, string message)
    {
        // Two requests but one expected error line: the second is answered by the cached null.
        for (var i = 0; i < 2; i++)
            Assert.Null(effect ? _service.LoadEffect(name) : _service.LoadObject(name));
        Assert.Equal([message], _log.Lines(LogLevel.Error));
    }

    [Fact]
    public void AfterUnInitializeTheNextRequestReadsThePackageAgain()
    {
        // This miss has to be cached first, or the test would not show that UnInitialize forgets
        // it.
        Assert.Null(_service.LoadAudioClip("BGM01"));
        _package.AddWav("Audios/BGM01");
        _service.UnInitialize();
        Assert.NotNull(_service.LoadAudioClip("BGM01"));
    }
}

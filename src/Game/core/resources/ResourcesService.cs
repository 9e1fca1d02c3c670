using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Effects, sounds, sprites and object templates by name, each read from the package at most once:
/// a failed load is cached as empty too, so a missing name is not looked for again.
/// </summary>
public sealed class ResourcesService : MonoSingleton<ResourcesService>
{
    private ResourcesAssetFactory mAssetFactory = new();
    private readonly Dictionary<string, ViewTemplate?> mEffects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> mAudioClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> mSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ViewTemplate?> mObjects = new(StringComparer.Ordinal);

    public override bool Initialize()
    {
        mAssetFactory = new ResourcesAssetFactory();
        return true;
    }

    public override void UnInitialize()
    {
        mEffects.Clear();
        mAudioClips.Clear();
        mSprites.Clear();
        mObjects.Clear();
    }

    /// <summary>A new copy of the effect on every call; empty when the effect is missing.</summary>
    public SceneObject? LoadEffect(string name) =>
        Cached(mEffects, name, n => mAssetFactory.LoadAsset(DefaultConst.EffectsPath + n))?.Instantiate();

    public AudioClip? LoadAudioClip(string name) => Cached(mAudioClips, name, mAssetFactory.LoadAudioClip);

    public Sprite? LoadSprite(string name) => Cached(mSprites, name, mAssetFactory.LoadSprite);

    /// <summary>The template itself, not a copy.</summary>
    public ViewTemplate? LoadObject(string name) => Cached(mObjects, name, mAssetFactory.LoadObject);

    private static T? Cached<T>(Dictionary<string, T?> table, string name, Func<string, T?> load) where T : class
    {
        if (table.TryGetValue(name, out var cached)) return cached;
        var loaded = load(name);
        table.Add(name, loaded);
        return loaded;
    }
}

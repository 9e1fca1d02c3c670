using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Core;

/// <summary>Builds resource paths and reads the package; reports the templates it cannot find.</summary>
public sealed class ResourcesAssetFactory
{
    private const string Failure = "无法加载资源，路径:";

    /// <summary>A stored template at the full path, or empty with an error line.</summary>
    public ViewTemplate? LoadAsset(string path) => Resources.LoadTemplate(path, reportMissing: false) ?? Report(path);

    /// <summary>Missing clips are expected: empty, no message. Music decoded ahead is taken as it is.</summary>
    public AudioClip? LoadAudioClip(string name) => MusicWarmUp.Take(name) ?? Resources.LoadAudio(DefaultConst.AudiosPath + name, reportMissing: false);

    /// <summary>Missing sprites are expected: empty, no message.</summary>
    public Sprite? LoadSprite(string name) => Resources.LoadSprite(DefaultConst.SpritesPath + name, reportMissing: false);

    /// <summary>The template whose whole path is <paramref name="name"/>, or empty with an error line.</summary>
    public ViewTemplate? LoadObject(string name) => LoadAsset(name);

    private static ViewTemplate? Report(string path)
    {
        path.ToLogError(Failure);
        return null;
    }
}

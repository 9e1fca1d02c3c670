using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The building steps the play screen's templates repeat most: a picture and a label.</summary>
internal static class PlayViewParts
{
    // The pooled views (cards, badges, gauges) are built many times over; each copy of a picture would be
    // decoded again and uploaded as a texture of its own on the frame it first shows. One sprite per path
    // and host is decoded and uploaded once. Per host, since an upload belongs to that host's renderer.
    private static readonly ConditionalWeakTable<Host, Dictionary<string, Sprite?>> Shared = [];
    private static readonly ConditionalWeakTable<Host, ConcurrentDictionary<string, Task<Sprite?>>> Prepared = [];

    public static ImageView Picture(SceneObject obj, string sprite, bool raycast = false)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = SharedSprite(sprite);
        if (image.Sprite is { } loaded && loaded.Border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Sprite? SharedSprite(string path)
    {
        if (Host.Current is not { } host) return Resources.LoadSprite(path);
        var sprites = Shared.GetOrCreateValue(host);
        // Keyed with the resource root too, so a test that points the game at other resources reads them.
        var key = Resources.Root + "|" + path;
        if (sprites.TryGetValue(key, out var sprite)) return sprite;
        // Decoded ahead on a worker (waited for here if it is still under way), else now.
        sprite = Prepared.TryGetValue(host, out var ahead) && ahead.TryRemove(key, out var decoding)
            ? decoding.Result
            : Resources.LoadSprite(path);
        sprites[key] = sprite;
        return sprite;
    }

    /// <summary>The pictures the current host's play screen views have asked for so far, by path.</summary>
    internal static IReadOnlyCollection<string> SharedPaths =>
        Host.Current is { } host && Shared.TryGetValue(host, out var sprites) ? sprites.Keys.Select(k => k[(k.IndexOf('|', StringComparison.Ordinal) + 1)..]).ToArray() : [];

    /// <summary>
    /// Reads and decodes these pictures for the current host, ahead of the screen whose views will share
    /// them, and has its renderer upload them a slice a frame, so that screen's first frame neither decodes
    /// nor uploads them. They are decoded one after another on a worker once <paramref name="first"/> is
    /// done, so a burst of decoders does not keep the collector stopping the frames; the task returned ends
    /// with the last.
    /// </summary>
    public static Task Prepare(IEnumerable<string> paths, Task? first = null)
    {
        var after = first ?? Task.CompletedTask;
        if (Host.Current is not { } host) return after;
        var sprites = Shared.GetOrCreateValue(host);
        var ahead = Prepared.GetOrCreateValue(host);
        foreach (var path in paths)
        {
            var key = Resources.Root + "|" + path;
            if (sprites.ContainsKey(key) || ahead.ContainsKey(key)) continue;
            var decoding = after.ContinueWith(_ => Resources.LoadSprite(path), TaskScheduler.Default);
            ahead[key] = decoding;
            host.Renderer.UploadAhead(decoding);
            after = decoding;
        }
        return after;
    }

    public static TextLabel Label(SceneObject obj, int size, Color color, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var label = obj.AddComponent<TextLabel>();
        (label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (size, color, alignment, false);
        return label;
    }

    public static TextLabel Label(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        int fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter) =>
        Label(parent.Child(name, anchor, position, size), fontSize, color, alignment);
}

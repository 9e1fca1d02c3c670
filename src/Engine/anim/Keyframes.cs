namespace Shitu.Engine;

/// <summary>Sampling of key lists sorted by time: hold the first key before it and the last after it.</summary>
internal static class Keyframes
{
    public static T Sample<T>(Keyframe<T>[] keys, float time, Func<T, T, float, T> lerp)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            if (time >= key.Time) continue;
            var previous = keys[i - 1];
            var span = key.Time - previous.Time;
            var t = span <= 0 ? 1 : (time - previous.Time) / span;
            return lerp(previous.Value, key.Value, key.Ease.Evaluate(t));
        }
        return keys[^1].Value;
    }

}

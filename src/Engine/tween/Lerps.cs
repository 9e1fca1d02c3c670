namespace Shitu.Engine;

/// <summary>Interpolations for the tweened value kinds; eased t may leave 0..1 (Back, Elastic).</summary>
public static class Lerps
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector4, Vector4, float, Vector4> Vector4 = (a, b, t) => a + (b - a) * t;

    /// <summary>Unclamped per-channel blend; XNA's Color.Lerp clamps t, which would flatten overshoot eases.</summary>
    public static readonly Func<Color, Color, float, Color> Color = (a, b, t) =>
        new Color(a.ToVector4() + (b.ToVector4() - a.ToVector4()) * t);

    /// <summary>Degrees, turning the short way round (at most 180°).</summary>
    public static readonly Func<float, float, float, float> ShortestAngle = (a, b, t) => t >= 1 ? b : a + DeltaAngle(a, b) * t;

    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}

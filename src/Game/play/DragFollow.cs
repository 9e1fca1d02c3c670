namespace Shitu.Play;

/// <summary>The arithmetic of a card following the pointer: how far it may go and where it moves each frame.</summary>
public static class DragFollow
{
    /// <summary>Largest sideways offset of a card <paramref name="cardWidth"/> units wide.</summary>
    public static float Limit(float cardWidth) => Math.Clamp(304 - 0.5f * cardWidth, 0, 180);

    /// <summary>One frame's move from <paramref name="current"/> towards <paramref name="target"/>, kept within the limit.</summary>
    public static float Step(float current, float target, float factor, float limit)
    {
        var a = current + (target - current) * Math.Clamp(factor, 0, 1);
        return Math.Clamp(a, -limit, limit);
    }

    /// <summary>The side a pointer at <paramref name="x"/> window pixels is on, <paramref name="limiting"/> pixels of dead zone around the middle.</summary>
    public static AddFingerAction Zone(float x, float half, float limiting)
    {
        if (x - limiting >= half) return AddFingerAction.Right;
        if (x + limiting <= half) return AddFingerAction.Left;
        return AddFingerAction.Null;
    }
}

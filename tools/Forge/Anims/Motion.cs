namespace Shitu.Forge.Anims;

/// <summary>Small motion idioms shared by the endings.</summary>
public static class Motion
{
    public static Key K(double time, double x, double y = 0, string ease = "Linear") => new(time, x, y, ease);

    /// <summary>A seal pressed onto the scene: drops from large, lands with a small bounce.</summary>
    public static void Stamp(AnimationBuilder a, string slot, string bone, double at)
    {
        a.Alpha(slot, K(0, 0), K(at, 0), K(at + 0.04, 1));
        a.Scale(bone, K(0, 2.6, 2.6), K(at, 2.6, 2.6), K(at + 0.25, 0.92, 0.92, "InQuad"), K(at + 0.4, 1, 1, "OutQuad"));
        a.Rotate(bone, K(at, -14), K(at + 0.25, 0, 0, "OutQuad"));
    }

    /// <summary>Back-and-forth keys from one time to another, for waving and shaking.</summary>
    public static Key[] Swing(double from, double to, double period, double amplitude, double phase = 0)
    {
        var keys = new List<Key> { K(from, 0) };
        var sign = phase > 0 ? -1 : 1;
        for (var t = from + period / 2; t < to; t += period / 2)
        {
            keys.Add(K(t, sign * amplitude, 0, "InOutSine"));
            sign = -sign;
        }
        keys.Add(K(to, 0, 0, "InOutSine"));
        return keys.ToArray();
    }

    /// <summary>Up-and-down keys for a bone's move: breathing, walking, cheering.</summary>
    public static Key[] Bob(double from, double to, double period, double height, double x = 0)
    {
        var keys = new List<Key> { K(from, x, 0) };
        var up = true;
        for (var t = from + period / 2; t < to; t += period / 2)
        {
            keys.Add(K(t, x, up ? height : 0, "InOutSine"));
            up = !up;
        }
        keys.Add(K(to, x, 0, "InOutSine"));
        return keys.ToArray();
    }
}

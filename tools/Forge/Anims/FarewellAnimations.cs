using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>The two endings that are not a fall: retirement and clearing the top rank.</summary>
public static class FarewellAnimations
{
    // 告老还乡: the old man walks home as the sun sets behind the hills, sits down at his tea table and nods.
    public static SkeletonBuilder Retire()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        s.Bone("sky", "root", 0, 40).Shape("sky", "sky", "ellipse", 900, 520, "E8A05A66", true);
        s.Bone("sun", "root", 190, 130).Shape("sun", "sun", "ellipse", 170, 170, "E0603CFF", true);
        // The land in front of the sun, so that it sinks out of sight.
        s.Bone("land", "root", 0, -215).Shape("land", "land", "rect", 800, 170, "D9C49CFF", true);
        s.Bone("hills", "root", 0, -190).Part("hills", "hills", "Hills", 800, 220, true);
        var elder = Rig.Add(s, "elder", "Elder", -110, -110, 280);
        s.Bone("table", "root", 40, -245).Part("table", "table", "TeaTable", 320, 110);
        s.Bone("cup", "root", 110, -196).Part("cup", "cup", "Teacup", 90, 68);
        s.Bone("seal", "root", 270, 200).Part("seal", "seal", "SealRetire", 140, 140);
        var a = s.Animation("animation", 3.2);
        a.Move("sun", K(0, 0, 0), K(3.2, 0, -260, "InOutSine"));
        a.Alpha("sky", K(0, 0.4), K(3.2, 1, 0, "InOutSine"));
        elder.Appear(a, 0, 0.3);
        // A slow walk with a little bounce in each step, then down onto the seat.
        a.Move(elder.Body, [.. Bob(0, 1.6, 0.4, 8).Select(k => k with { X = -360 + 360 * k.Time / 1.6 }), K(2.1, 0, -48, "InOutQuad")]);
        a.Rotate(elder.Body, [.. Swing(0, 1.6, 0.4, 2.5), K(2.1, 0)]);
        a.Rotate(elder.Head, K(0, 0), K(2.2, 0), K(2.6, -6, 0, "InOutSine"), K(2.9, 2, 0, "InOutSine"), K(3.2, -4, 0, "InOutSine"));
        a.Appear("table", 1.5, 0.3);
        a.Appear("cup", 2.0, 0.3);
        a.Scale("cup", K(0, 0.5, 0.5), K(2.0, 0.5, 0.5), K(2.3, 1, 1, "OutBack"));
        Stamp(a, "seal", "seal", 2.4);
        return s;
    }

    // 位极人臣: the official rises in a golden glow among fireworks, beaming; the seal of completion lands.
    public static SkeletonBuilder Cleared()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        s.Bone("glow", "root", 0, 0).Shape("glow", "glow", "ellipse", 600, 440, "F0D07AAA");
        (double X, double Y)[] sparks = [(-250, 160), (250, 140), (-220, -40), (230, -60)];
        for (var i = 0; i < sparks.Length; i++)
        {
            s.Bone("s" + i, "root", sparks[i].X, sparks[i].Y).Part("spark" + i, "s" + i, "Spark", 200, 200);
        }
        var me = Rig.Add(s, "me", "Me", 0, -130, 340);
        s.Bone("seal", "root", 0, 190).Part("seal", "seal", "SealComplete", 150, 150);
        var a = s.Animation("animation", 3.2);
        a.Alpha("glow", K(0, 0), K(0.4, 0.9), K(1.2, 0.5), K(2.0, 0.9), K(2.8, 0.6));
        a.Scale("glow", K(0, 0.4, 0.4), K(0.6, 1, 1, "OutBack"));
        me.Appear(a, 0.1, 0.2);
        a.Move(me.Body, [K(0, 0, -120), K(0.1, 0, -120), K(0.9, 0, 0, "OutBack"), .. Bob(1.0, 3.2, 0.5, 8)]);
        a.Rotate(me.Head, [K(0, 0), .. Swing(0.9, 3.2, 0.9, 6)]);
        for (var i = 0; i < sparks.Length; i++)
        {
            var at = 0.6 + 0.35 * i;
            a.Alpha("spark" + i, K(0, 0), K(at, 0), K(at + 0.05, 1), K(at + 0.75, 0));
            a.Scale("s" + i, K(0, 0.2, 0.2), K(at, 0.2, 0.2), K(at + 0.75, 1.4, 1.4, "OutCubic"));
            a.Rotate("s" + i, K(at, 0), K(at + 0.75, 30));
        }
        Stamp(a, "seal", "seal", 1.8);
        return s;
    }
}

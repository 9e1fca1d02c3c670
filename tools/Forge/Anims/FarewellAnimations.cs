using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>The two endings that are not a fall: retirement and clearing the top rank.</summary>
public static class FarewellAnimations
{
    // 告老还乡: an old man walks home at sunset and sits down to tea.
    public static SkeletonBuilder Retire()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        s.Bone("sun", "root", 200, 120).Shape("sun", "sun", "ellipse", 180, 180, "E0603CFF", true);
        s.Bone("hills", "root", 0, -190).Part("hills", "hills", "Hills", 800, 220, true);
        s.Bone("elder", "root", -150, -80).Part("elder", "elder", "Elder", 200, 320);
        s.Bone("cup", "root", 10, -210).Part("cup", "cup", "Teacup", 110, 82);
        s.Bone("seal", "root", 270, 200).Part("seal", "seal", "SealRetire", 140, 140);
        var a = s.Animation("animation", 3.2);
        a.Move("sun", K(0, 0, 0), K(3.2, 0, -210, "InOutSine"));
        a.Appear("elder", 0, 0.3);
        a.Move("elder", K(0, -420, 0), K(1.8, 0, 0, "OutQuad"));
        a.Rotate("elder", Swing(0, 1.8, 0.3, 3));
        a.Appear("cup", 1.9, 0.3);
        a.Scale("cup", K(0, 0.5, 0.5), K(1.9, 0.5, 0.5), K(2.2, 1, 1, "OutBack"));
        Stamp(a, "seal", "seal", 2.4);
        return s;
    }

    // 位极人臣: the black hat rises in a golden glow among fireworks; the seal of completion lands.
    public static SkeletonBuilder Cleared()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        s.Bone("glow", "root", 0, 40).Shape("glow", "glow", "ellipse", 540, 380, "F0D07AAA");
        (double X, double Y)[] sparks = [(-240, 160), (250, 140), (-190, -60), (220, -80)];
        for (var i = 0; i < sparks.Length; i++)
        {
            s.Bone("s" + i, "root", sparks[i].X, sparks[i].Y).Part("spark" + i, "s" + i, "Spark", 200, 200);
        }
        s.Bone("hat", "root", 0, 60).Part("hat", "hat", "Hat", 384, 208);
        s.Bone("seal", "root", 0, -170).Part("seal", "seal", "SealComplete", 170, 170);
        var a = s.Animation("animation", 3.2);
        a.Alpha("glow", K(0, 0), K(0.4, 0.9), K(1.2, 0.5), K(2.0, 0.9), K(2.8, 0.6));
        a.Scale("glow", K(0, 0.4, 0.4), K(0.6, 1, 1, "OutBack"));
        a.Appear("hat", 0.1, 0.2);
        a.Scale("hat", K(0, 0, 0), K(0.2, 0, 0), K(0.8, 1.25, 1.25, "OutBack"), K(1.1, 1, 1, "InOutQuad"));
        a.Move("hat", K(0.8, 0, -40), K(1.6, 0, 0, "OutQuad"));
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

using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>The two endings that are not a fall: retirement and reaching the very top.</summary>
public static class FarewellAnimations
{
    public const double Length = 6.5;

    // 告老还乡: as the sun goes down behind the home hills, the old man walks the path to his cottage,
    // sits down at his tea table, lifts the cup and nods.
    public static SkeletonBuilder Retire()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        EndingAnimations.Backdrop(s, "t", "SceneSunset");
        s.Bone("sun", "root", -150, 90).Part("sun", "sun", "Sun", 150, 150);
        // The hills stand in front of the sun, so it sinks behind their ridge, not behind an edge.
        s.Bone("hills", "root", 0, -135).Part("hills", "hills", "FrontHills", 800, 330);
        s.Bone("table", "root", 150, -215).Part("table", "table", "TeaTable", 220, 76);
        var elder = HeroRig.Add(s, "old", -420, -280, 0.66, "Elder", null);
        s.Bone("cup", "old_al", 0, -118).Part("cup", "cup", "Teacup", 50, 38);
        var a = s.Animation("animation", Length);
        a.Appear("t_bg", 0, 0.3);
        a.Appear("sun", 0, 0.3);
        a.Appear("hills", 0, 0.3);
        a.Move("sun", K(0, 0, 0), K(5.0, 40, -190, "InOutSine"));
        a.Tint("t_bg", "FFE0D0", K(0, 1), K(5.5, 1));
        elder.Appear(a, 0, 0.3);
        // A slow walk home along the path, a little stooped, then down onto the seat by the table.
        a.Move(elder.Hip, [.. Bob(0, 3.4, 0.6, 4).Select(k => k with { X = 440 * k.Time / 3.4, Y = k.Y + 16 * k.Time / 3.4 }), K(3.9, 470, -30, "InOutQuad")]);
        a.Rotate(elder.NearLeg, HeroRig.Walk(0, 3.4, 0.6, 16, 0, K(3.9, 80, 0, "InOutQuad")));
        a.Rotate(elder.FarLeg, HeroRig.Walk(0, 3.4, 0.6, 16, 1, K(3.9, 76, 0, "InOutQuad")));
        a.Rotate(elder.FarArm, HeroRig.Walk(0, 3.4, 0.6, 10, 0, K(3.9, 20, 0, "InOutQuad")));
        a.Rotate(elder.NearArm, [.. HeroRig.Walk(0, 3.4, 0.6, 10, 1), K(3.9, 0), K(4.4, 130, 0, "InOutQuad"), K(5.0, 120), K(5.4, 60, 0, "InOutQuad")]);
        a.Rotate(elder.Torso, K(0, -6), K(3.4, -6), K(3.9, 0, 0, "InOutQuad"));
        a.Rotate(elder.Head, K(0, 0), K(4.4, 0), K(4.7, -8, 0, "InOutSine"), K(5.0, 2, 0, "InOutSine"), K(5.3, -8, 0, "InOutSine"), K(5.6, 0, 0, "InOutSine"));
        a.Appear("table", 2.6, 0.4);
        a.Appear("cup", 4.2, 0.2);
        EndingAnimations.Seal(s, a, "t", "SealRetire", 280, 200, 5.0);
        return s;
    }

    // 圆满: the great hall on the day of days. He rises to the podium, raises both arms to the hall,
    // fireworks burst over the crowd, golden paper rains down and the banner of completion unrolls.
    public static SkeletonBuilder Cleared()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        EndingAnimations.Backdrop(s, "c", "SceneFinale");
        double[] lx = [-300, -160, 160, 300];
        for (var i = 0; i < lx.Length; i++)
        {
            s.Bone("lt" + i, "root", lx[i], 150).Part("lantern" + i, "lt" + i, "Lantern", 60, 86);
        }
        (double X, double Y)[] sparks = [(-250, 140), (250, 120), (-120, 170), (130, 160), (-300, 40), (300, 20)];
        for (var i = 0; i < sparks.Length; i++)
        {
            s.Bone("s" + i, "root", sparks[i].X, sparks[i].Y).Part("spark" + i, "s" + i, "Spark", 180, 180);
        }
        // Above his raised hands, so his head never hides its words.
        s.Bone("banner", "root", 0, 224).Part("banner", "banner", "Banner", 300, 63);
        var me = HeroRig.Add(s, "me", 0, -150, 0.78, "Me", null);
        string[] who = ["FarmerMan", "Worker", "Youth", "FarmerWoman", "Granny", "Elder", "Petitioner"];
        var crowd = new Rig[who.Length];
        for (var i = 0; i < who.Length; i++)
        {
            crowd[i] = Rig.Add(s, "p" + i, who[i], -330 + 110 * i, i % 2 == 0 ? -210 : -200, 170);
        }
        s.Bone("rail", "root", 0, -250).Part("rail", "rail", "FrontRail", 800, 150);
        for (var k = 0; k < 10; k++)
        {
            s.Bone("g" + k, "root", -340 + 75 * k, 330).Shape("gold" + k, "g" + k, "rect", 14, 9, k % 2 == 0 ? "F0D07AFF" : "C8372DFF");
        }
        var a = s.Animation("animation", Length);
        a.Appear("c_bg", 0, 0.3);
        a.Appear("rail", 0, 0.3);
        for (var i = 0; i < lx.Length; i++)
        {
            a.Appear("lantern" + i, 0, 0.3);
            a.Rotate("lt" + i, Swing(0, Length, 1.8, 5, i % 2));
        }
        for (var i = 0; i < who.Length; i++)
        {
            crowd[i].Appear(a, 0, 0.3);
            // Applauding: bobbing on their toes, heads up to the podium.
            a.Move(crowd[i].Body, [K(0, 0, 0), .. Bob(1.6 + 0.05 * i, Length, 0.34, 12)]);
            a.Rotate(crowd[i].Head, Swing(1.6, Length, 0.8, 6, i % 2));
        }
        me.Appear(a, 0.2, 0.3);
        a.Move(me.Hip, [K(0, 0, -160), K(0.2, 0, -160), K(1.2, 0, 0, "OutBack"), .. Bob(1.6, Length, 0.7, 6)]);
        a.Rotate(me.NearArm, [K(0, 0), K(1.2, 0), K(1.6, -155, 0, "OutBack"), .. Swing(1.6, Length, 0.7, 12).Select(k => k with { X = -155 + k.X })]);
        a.Rotate(me.FarArm, [K(0, 0), K(1.25, 0), K(1.65, 155, 0, "OutBack"), .. Swing(1.65, Length, 0.7, 12, 1).Select(k => k with { X = 155 + k.X })]);
        a.Rotate(me.Head, [K(0, 0), .. Swing(1.6, Length, 1.2, 5)]);
        for (var i = 0; i < sparks.Length; i++)
        {
            var at = 1.6 + 0.45 * i;
            a.Alpha("spark" + i, K(0, 0), K(at, 0), K(at + 0.05, 1), K(at + 0.8, 0));
            a.Scale("s" + i, K(0, 0.2, 0.2), K(at, 0.2, 0.2), K(at + 0.8, 1.5, 1.5, "OutCubic"));
            a.Rotate("s" + i, K(at, 0), K(at + 0.8, 30));
        }
        // The banner unrolls across the top of the hall.
        a.Appear("banner", 2.0, 0.1);
        a.Scale("banner", K(0, 0.05, 1), K(2.0, 0.05, 1), K(2.6, 1, 1, "OutBack"));
        for (var k = 0; k < 10; k++)
        {
            var at = 2.2 + 0.17 * k;
            a.Alpha("gold" + k, K(0, 0), K(at, 0), K(at + 0.05, 1), K(at + 2.2, 1), K(at + 2.4, 0));
            a.Move("g" + k, K(0, 0, 0), K(at, 0, 0), K(at + 2.4, (k % 3 - 1) * 40, -560));
            a.Rotate("g" + k, K(at, 0), K(at + 2.4, k % 2 == 0 ? 720 : -720));
        }
        EndingAnimations.Seal(s, a, "c", "SealComplete", 285, 130, 4.4);
        return s;
    }
}

using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>
/// The stat endings in one skeleton, one animation each: a small painted scene with a setting of its own,
/// the official as a whole figure (in the costume of the rank reached, swapped in by the summary), the
/// portrait painter's people around him, and motion that tells the ending before its seal comes down.
/// Every slot starts hidden; an animation shows only its own.
/// </summary>
public static class EndingAnimations
{
    public const double Length = 6.0;
    private const double SealAt = 4.7;

    public static SkeletonBuilder Build()
    {
        var s = new SkeletonBuilder(800, 600).Bone("root");
        MoneyMax(s);
        MoneyMin(s);
        RelationsMax(s);
        RelationsMin(s);
        AchievementMax(s);
        AchievementMin(s);
        PollMax(s);
        PollMin(s);
        return s;
    }

    /// <summary>The scene's backdrop, first in draw order, in the lower 500 units: the summary's headline stands above it.</summary>
    public static void Backdrop(SkeletonBuilder s, string prefix, string scene) =>
        s.Bone(prefix + "_bg", "root", 0, -50).Part(prefix + "_bg", prefix + "_bg", scene, SceneArt.W, SceneArt.H);

    public static void Seal(SkeletonBuilder s, AnimationBuilder a, string prefix, string seal, double x, double y, double at = SealAt)
    {
        s.Bone(prefix + "_seal", "root", x, y).Part(prefix + "_seal", prefix + "_seal", seal, 130, 130);
        Stamp(a, prefix + "_seal", prefix + "_seal", at);
    }

    // 钱多被查办: he strolls into his office, gold piles up on the desk and he rubs his hands;
    // then the inspectors come in at the door, the cuffs close on his wrists and his head drops.
    private static void MoneyMax(SkeletonBuilder s)
    {
        Backdrop(s, "m", "SceneOffice");
        var police = new[] { Rig.Add(s, "m_p0", "Police", 430, -40, 250), Rig.Add(s, "m_p1", "Police", 560, -50, 250) };
        s.Bone("m_desk", "root", 130, -170).Part("m_desk", "m_desk", "FrontDesk", 560, 119);
        double[] xs = [60, 140, 220, 100, 180];
        double[] ys = [-120, -120, -120, -92, -92];
        for (var i = 0; i < xs.Length; i++)
        {
            s.Bone("m_i" + i, "root", xs[i], ys[i]).Part("m_ingot" + i, "m_i" + i, "Ingot", 90, 60);
        }
        var me = HeroRig.Add(s, "m_me", -170, -260, 0.78);
        s.Bone("m_cuffs", "m_me_t", 0, 40).Part("m_cuffs", "m_cuffs", "Cuffs", 130, 57);
        var a = s.Animation("Ani_qianduobeichaban", Length);
        a.Appear("m_bg", 0, 0.3);
        a.Appear("m_desk", 0, 0.3);
        me.Appear(a, 0, 0.2);
        a.Move(me.Hip, [K(0, -260, 0), .. Bob(0, 1.2, 0.5, 5).Select(k => k with { X = -260 + 260 * k.Time / 1.2 }), K(1.2, 0, 0), K(3.6, 0, 0), K(4.2, 0, -10, "OutQuad")]);
        a.Rotate(me.NearLeg, HeroRig.Walk(0, 1.2, 0.3, 20, 0));
        a.Rotate(me.FarLeg, HeroRig.Walk(0, 1.2, 0.3, 20, 1));
        // Rubbing his hands over the gold, then held together in front for the cuffs.
        a.Rotate(me.NearArm, [.. HeroRig.Walk(0, 1.2, 0.3, 16, 1), K(1.5, 40, 0, "OutQuad"), .. Swing(1.5, 2.7, 0.3, 8).Select(k => k with { X = 40 + k.X }), K(3.3, 55, 0, "OutQuad")]);
        a.Rotate(me.FarArm, [.. HeroRig.Walk(0, 1.2, 0.3, 16, 0), K(1.5, -30, 0, "OutQuad"), .. Swing(1.5, 2.7, 0.3, 8, 1).Select(k => k with { X = -30 + k.X }), K(3.3, -45, 0, "OutQuad")]);
        a.Rotate(me.Head, K(0, 0), K(1.4, 0), K(1.8, 8, 0, "OutQuad"), K(3.3, 6), K(3.7, -14, 0, "OutQuad"));
        a.Switch(me.HeadSlot, 3.45, me.OtherFace);
        for (var i = 0; i < xs.Length; i++)
        {
            var at = 1.1 + 0.22 * i;
            a.Alpha("m_ingot" + i, K(0, 0), K(at, 0), K(at + 0.08, 1));
            a.Move("m_i" + i, K(0, 0, 300), K(at, 0, 300), K(at + 0.45, 0, 0, "OutBounce"));
        }
        for (var i = 0; i < 2; i++)
        {
            var at = 2.6 + 0.25 * i;
            police[i].Appear(a, at, 0.2);
            a.Move(police[i].Body, K(0, 160, 0), K(at, 160, 0), K(at + 0.6, -80 - 40 * i, 0, "OutQuad"));
            a.Rotate(police[i].Head, K(at + 0.6, 0), K(at + 0.9, i == 0 ? 6 : -6, 0, "OutQuad"));
        }
        a.Alpha("m_cuffs", K(0, 0), K(3.3, 0), K(3.35, 1));
        a.Scale("m_cuffs", K(0, 1.4, 1.4), K(3.3, 1.4, 1.4), K(3.5, 1, 1, "OutBack"));
        Seal(s, a, "m", "SealInvestigate", 270, 190);
    }

    // 破产: he walks out of the shuttered shop, turns out his pocket; the last coin rolls away and he sits down on the kerb.
    private static void MoneyMin(SkeletonBuilder s)
    {
        Backdrop(s, "p", "SceneStreet");
        var me = HeroRig.Add(s, "p_me", 0, -250, 0.78);
        s.Bone("p_pocket", "p_me_t", -44, 16).Part("p_pocket", "p_pocket", "Pocket", 56, 62);
        s.Bone("p_coin", "root", -40, -150).Part("p_coin", "p_coin", "Coin", 30, 30);
        for (var k = 0; k < 3; k++)
        {
            s.Bone("p_l" + k, "root", -460, -120 + k * 70).Part("p_leaf" + k, "p_l" + k, "Leaf", 40, 30);
        }
        var a = s.Animation("Ani_pocan", Length);
        a.Appear("p_bg", 0, 0.3);
        me.Appear(a, 0, 0.2);
        a.Move(me.Hip, [K(0, 220, 0), .. Bob(0, 1.3, 0.45, 5).Select(k => k with { X = 220 - 220 * k.Time / 1.3 }), K(1.3, 0, 0), K(3.4, 0, 0), K(3.9, 30, -70, "InOutQuad")]);
        a.Rotate(me.NearLeg, [.. HeroRig.Walk(0, 1.3, 0.32, 20, 0), K(3.4, 0), K(3.9, 80, 0, "InOutQuad")]);
        a.Rotate(me.FarLeg, [.. HeroRig.Walk(0, 1.3, 0.32, 20, 1), K(3.4, 0), K(3.9, 76, 0, "InOutQuad")]);
        // The near hand pulls the pocket out, then both come up to his face.
        a.Rotate(me.NearArm, [.. HeroRig.Walk(0, 1.3, 0.32, 15, 1), K(1.6, -25, 0, "OutQuad"), K(2.6, -25), K(3.9, 150, 0, "InOutQuad")]);
        a.Rotate(me.FarArm, [.. HeroRig.Walk(0, 1.3, 0.32, 15, 0), K(3.4, 0), K(3.9, -150, 0, "InOutQuad")]);
        a.Rotate(me.Torso, K(3.4, 0), K(3.9, 12, 0, "InOutQuad"));
        a.Rotate(me.Head, [K(0, 0), K(1.6, 0), .. Swing(1.6, 2.6, 0.4, 6), K(3.9, -16, 0, "OutQuad")]);
        a.Switch(me.HeadSlot, 1.7, me.OtherFace);
        a.Appear("p_pocket", 1.5, 0.1);
        a.Scale("p_pocket", K(0, 0.3, 0.3), K(1.5, 0.3, 0.3), K(1.8, 1, 1, "OutBack"));
        a.Alpha("p_coin", K(0, 0), K(1.9, 0), K(1.95, 1), K(3.5, 1), K(3.8, 0));
        a.Move("p_coin", K(0, 0, 0), K(1.9, 0, 0), K(2.2, 0, -90, "InQuad"), K(2.35, 0, -70, "OutQuad"), K(2.5, 0, -90, "InQuad"), K(3.8, -330, -90));
        a.Rotate("p_coin", K(2.5, 0), K(3.8, 720));
        for (var k = 0; k < 3; k++)
        {
            var at = 0.6 + 0.9 * k;
            a.Alpha("p_leaf" + k, K(0, 0), K(at, 0), K(at + 0.1, 1), K(at + 1.8, 1), K(at + 2.0, 0));
            a.Move("p_l" + k, K(0, 0, 0), K(at, 0, 0), K(at + 2.0, 920, -40));
            a.Rotate("p_l" + k, K(at, 0), K(at + 2.0, 540));
        }
        Seal(s, a, "p", "SealBankrupt", 270, 190);
    }

    // 关系多被查办: in the dock with his two friends, tied by red strings; the gavel comes down three times,
    // the strings snap and all three hang their heads.
    private static void RelationsMax(SkeletonBuilder s)
    {
        Backdrop(s, "r", "SceneCourt");
        var friends = new[] { Rig.Add(s, "r_o0", "Boss", -230, -140, 240), Rig.Add(s, "r_o1", "CityHead", 230, -140, 240) };
        var me = HeroRig.Add(s, "r_me", 0, -300, 0.75);
        s.Bone("r_l0", "root", -115, -120).Shape("r_link0", "r_l0", "rect", 200, 6, "C8372DFF");
        s.Bone("r_l1", "root", 115, -120).Shape("r_link1", "r_l1", "rect", 200, 6, "C8372DFF");
        s.Bone("r_dock", "root", 0, -215).Part("r_dock", "r_dock", "FrontDock", 800, 170);
        s.Bone("r_gavel", "root", 150, 150).Part("r_gavel", "r_gavel", "Gavel", 160, 80);
        var a = s.Animation("Ani_beichaban", Length);
        a.Appear("r_bg", 0, 0.3);
        a.Appear("r_dock", 0, 0.3);
        me.Appear(a, 0.1, 0.2);
        for (var i = 0; i < 2; i++)
        {
            friends[i].Appear(a, 0.1, 0.2);
            // Chatting and nodding to each other until the blow, then heads hang.
            a.Rotate(friends[i].Head, [.. Swing(0.4, 2.0, 0.5, 6, i), K(3.1, i == 0 ? -10 : 10, 0, "OutQuad")]);
            a.Move(friends[i].Body, K(2.9, 0, 0), K(3.2, 0, -14, "OutQuad"));
        }
        a.Rotate(me.Head, [.. Swing(0.4, 2.0, 0.6, 5, 1), K(3.1, -12, 0, "OutQuad")]);
        a.Switch(me.HeadSlot, 2.95, me.OtherFace);
        // A hand raised in protest, dropped at the verdict.
        a.Rotate(me.NearArm, K(0, 0), K(0.8, -70, 0, "OutQuad"), K(1.6, -60), K(2.1, -70), K(3.0, -70), K(3.3, 5, 0, "InQuad"));
        a.Rotate(me.Torso, K(3.0, 0), K(3.4, 6, 0, "OutQuad"));
        for (var i = 0; i < 2; i++)
        {
            a.Alpha("r_link" + i, K(0, 0), K(0.5, 0), K(0.6, 1), K(2.85, 1), K(2.95, 0));
            a.Scale("r_l" + i, K(0, 0, 1), K(0.5, 0, 1), K(1.0, 1, 1, "OutCubic"), K(2.85, 1, 1), K(2.95, 1.3, 0.3));
        }
        a.Appear("r_gavel", 1.8, 0.1);
        a.Rotate("r_gavel", K(0, -40), K(1.9, -40), K(2.1, 25, 0, "InQuad"), K(2.3, -30, 0, "OutQuad"), K(2.5, 25, 0, "InQuad"), K(2.7, -30, 0, "OutQuad"), K(2.9, 25, 0, "InQuad"), K(3.2, 10, 0, "OutBack"));
        Seal(s, a, "r", "SealInvestigate", -280, 200);
    }

    // 被孤立排挤: around the long table the others get up one by one and walk out of the door; the light
    // goes down and he is left alone at the end of the table.
    private static void RelationsMin(SkeletonBuilder s)
    {
        Backdrop(s, "i", "SceneMeeting");
        // The room darkens: the same picture in shadow over it, so the soft edge stays as it is.
        s.Part("i_dim", "i_bg", "SceneMeeting", SceneArt.W, SceneArt.H);
        string[] who = ["Worker", "CountyHead", "CityHead", "FarmerWoman"];
        double[] xs = [-150, -10, 130, 270];
        var others = new Rig[4];
        for (var i = 0; i < 4; i++)
        {
            others[i] = Rig.Add(s, "i_c" + i, who[i], xs[i], -60, 200);
        }
        s.Bone("i_table", "root", 60, -200).Part("i_table", "i_table", "FrontTable", 680, 162);
        var me = HeroRig.Add(s, "i_me", -300, -285, 0.74);
        var a = s.Animation("Ani_beigulipaiji", Length);
        a.Appear("i_bg", 0, 0.3);
        a.Appear("i_table", 0, 0.3);
        me.Appear(a, 0, 0.2);
        for (var i = 0; i < 4; i++)
        {
            var up = 0.6 + 0.6 * i;
            var door = 430 - xs[i];
            a.Alpha(others[i].BodySlot, K(0, 0), K(0.2, 1), K(up + 0.35, 1), K(up + 0.36, 1), K(up + 1.1, 1), K(up + 1.4, 0));
            a.Alpha(others[i].HeadSlot, K(0, 0), K(0.2, 1), K(up + 0.35, 1), K(up + 0.36, 0));
            a.Switch(others[i].BodySlot, up + 0.36, others[i].BackAttachment);
            // Up from the chair, round to the back and off to the door.
            a.Move(others[i].Body, [K(0, 0, 0), K(up, 0, 0), K(up + 0.3, 0, 40, "OutQuad"), .. Bob(up + 0.4, up + 1.4, 0.25, 5).Select(k => k with { X = door * (k.Time - up - 0.4), Y = k.Y + 40 })]);
            a.Scale(others[i].Body, K(up + 0.4, 1, 1), K(up + 1.4, 0.8, 0.8, "InQuad"));
        }
        // He watches each go, then his shoulders sink.
        a.Rotate(me.Head, K(0, 0), K(1.0, -6, 0, "InOutSine"), K(2.0, 4, 0, "InOutSine"), K(3.0, -4, 0, "InOutSine"), K(3.6, 0), K(4.3, -14, 0, "OutQuad"));
        a.Switch(me.HeadSlot, 3.7, me.OtherFace);
        a.Rotate(me.FarArm, K(0, 0), K(1.0, 0), K(1.4, 70, 0, "OutQuad"), K(2.2, 65), K(2.7, 0, 0, "InQuad"));
        a.Rotate(me.Torso, K(3.6, 0), K(4.3, 8, 0, "OutQuad"));
        a.Tint("i_dim", "1A1E2A", K(0, 0), K(3.0, 0), K(4.4, 0.5, 0, "InOutSine"));
        Seal(s, a, "i", "SealAlone", 270, 190);
    }

    // 功高震主: he holds up his scroll of merits, which swells and swells; a vast shadow rises behind him,
    // he looks up at it, backs away and cowers.
    private static void AchievementMax(SkeletonBuilder s)
    {
        Backdrop(s, "a", "SceneHall");
        s.Bone("a_ruler", "root", 60, 60).Part("a_ruler", "a_ruler", "Ruler", 560, 515);
        var me = HeroRig.Add(s, "a_me", -60, -270, 0.8);
        s.Bone("a_scroll", "a_me_al", 0, -120).Part("a_scroll", "a_scroll", "Scroll", 90, 126);
        var a = s.Animation("Ani_gonggaozhengzhu", Length);
        a.Appear("a_bg", 0, 0.3);
        me.Appear(a, 0, 0.2);
        a.Move(me.Hip, K(0, 0, 0), K(3.0, 0, 0), K(3.6, -140, 0, "OutQuad"), K(4.2, -140, -16, "OutQuad"));
        a.Rotate(me.NearLeg, K(3.0, 0), K(3.2, 18), K(3.4, -14), K(3.6, 0));
        a.Rotate(me.FarLeg, K(3.0, 0), K(3.2, -18), K(3.4, 14), K(3.6, 0));
        // The scroll held high, proudly; then both arms come up over his head.
        a.Rotate(me.NearArm, K(0, 0), K(0.5, -160, 0, "OutBack"), K(2.9, -160), K(3.5, -150), K(4.2, -140, 0, "InOutQuad"));
        a.Rotate(me.FarArm, K(0, 0), K(3.5, 0), K(4.2, 140, 0, "InOutQuad"));
        a.Rotate(me.Torso, K(3.6, 0), K(4.2, 14, 0, "OutQuad"));
        a.Rotate(me.Head, K(0, 0), K(2.2, 0), K(2.6, 14, 0, "OutQuad"), K(3.6, 12), K(4.2, -10, 0, "OutQuad"));
        a.Switch(me.HeadSlot, 2.6, me.OtherFace);
        a.Appear("a_scroll", 0.4, 0.1);
        a.Scale("a_scroll", K(0, 0.6, 0.6), K(0.5, 0.6, 0.6), K(2.4, 1.9, 1.9, "InOutQuad"), K(3.5, 1.9, 1.9), K(4.0, 0.2, 0.2, "InQuad"));
        a.Alpha("a_scroll", K(0, 0), K(0.4, 0), K(0.5, 1), K(3.5, 1), K(4.0, 0));
        a.Alpha("a_ruler", K(0, 0), K(1.6, 0), K(3.0, 0.85, 0, "OutQuad"));
        a.Scale("a_ruler", K(0, 0.7, 0.7), K(1.6, 0.7, 0.7), K(3.6, 1.15, 1.15, "OutCubic"));
        a.Move("a_ruler", K(0, 0, -140), K(1.6, 0, -140), K(3.6, 0, 0, "OutCubic"));
        Seal(s, a, "a", "SealOvershadow", 280, 195);
    }

    // 政绩差: he sits back in his chair of office; it is pulled from under him and he lands on the floor.
    private static void AchievementMin(SkeletonBuilder s)
    {
        Backdrop(s, "z", "SceneDesk");
        s.Bone("z_chair", "root", 0, -170).Part("z_chair", "z_chair", "Chair", 200, 230);
        var me = HeroRig.Add(s, "z_me", 0, -250, 0.78);
        var a = s.Animation("Ani_zhenjixiao", Length);
        a.Appear("z_bg", 0, 0.3);
        a.Appear("z_chair", 0, 0.2);
        me.Appear(a, 0, 0.2);
        // Seated: hip down on the seat, legs forward; content, hands folded on his belly.
        a.Move(me.Hip, [K(0, 0, -40), .. Bob(0, 2.0, 0.8, 4).Select(k => k with { Y = k.Y - 40 }), K(2.35, 0, -40), K(2.6, 0, -120, "InQuad"), K(2.75, 0, -108, "OutQuad"), K(2.9, 0, -120, "InQuad")]);
        a.Rotate(me.NearLeg, K(0, 80), K(2.35, 80), K(2.6, 100, 0, "InQuad"), K(3.0, 88, 0, "OutQuad"));
        a.Rotate(me.FarLeg, K(0, 76), K(2.35, 76), K(2.6, 96, 0, "InQuad"), K(3.0, 84, 0, "OutQuad"));
        a.Rotate(me.NearArm, K(0, 30), K(2.35, 30), K(2.7, -110, 0, "OutQuad"), K(3.4, -40, 0, "InOutQuad"));
        a.Rotate(me.FarArm, K(0, 25), K(2.35, 25), K(2.7, 120, 0, "OutQuad"), K(3.4, 40, 0, "InOutQuad"));
        a.Rotate(me.Torso, K(0, -6), K(2.35, -6), K(2.7, -18, 0, "OutQuad"), K(3.4, 4, 0, "InOutQuad"));
        a.Rotate(me.Head, K(0, 0), K(1.0, 6, 0, "InOutSine"), K(2.0, 0), K(2.6, 12, 0, "OutQuad"), K(3.6, -12, 0, "InOutQuad"));
        a.Switch(me.HeadSlot, 2.5, me.OtherFace);
        a.Move("z_chair", K(0, 0, 0), K(2.0, 0, 0), K(2.1, -20, 0, "OutQuad"), K(2.6, 460, -20, "InQuad"));
        a.Rotate("z_chair", K(2.1, 0), K(2.6, -20, 0, "InQuad"));
        Seal(s, a, "z", "SealDismiss", -270, 190);
    }

    // 捧杀: on the festive square the crowd lifts him high under a red 万民伞; he waves and beams while
    // flowers rain on him, until the weight of it shows on his face.
    private static void PollMax(SkeletonBuilder s)
    {
        Backdrop(s, "v", "SceneSquare");
        double[] lx = [-250, -90, 90, 250];
        for (var i = 0; i < lx.Length; i++)
        {
            s.Bone("v_lt" + i, "root", lx[i], 140).Part("v_lantern" + i, "v_lt" + i, "Lantern", 56, 80);
        }
        s.Bone("v_lift", "root", 0, 0);
        s.Bone("v_pole", "v_lift", 0, 40).Shape("v_pole", "v_pole", "rect", 8, 260, "7A4A24FF");
        s.Bone("v_umbrella", "v_lift", 0, 190).Part("v_umbrella", "v_umbrella", "Umbrella", 250, 218);
        var me = HeroRig.Add(s, "v_me", 0, -210, 0.72, parent: "v_lift");
        string[] who = ["FarmerMan", "Youth", "FarmerWoman", "Worker", "Elder", "Granny"];
        double[] xs = [-320, -190, -64, 64, 190, 320];
        var crowd = new Rig[6];
        for (var i = 0; i < 6; i++)
        {
            crowd[i] = Rig.Add(s, "v_p" + i, who[i], xs[i], i % 2 == 0 ? -170 : -155, 190);
        }
        s.Bone("v_wall", "root", 0, -240).Part("v_wall", "v_wall", "FrontWall", 800, 150);
        (double X, double Y)[] landings = [(-150, -60), (120, -20), (-40, 40), (200, -110), (-230, -120), (60, -70), (-100, 10), (160, 60)];
        for (var k = 0; k < landings.Length; k++)
        {
            s.Bone("v_b" + k, "root", landings[k].X, landings[k].Y).Part("v_bloom" + k, "v_b" + k, "Flower", 50, 50);
        }
        var a = s.Animation("Ani_zaofan", Length);
        a.Appear("v_bg", 0, 0.3);
        a.Appear("v_wall", 0, 0.3);
        for (var i = 0; i < lx.Length; i++)
        {
            a.Appear("v_lantern" + i, 0, 0.3);
            a.Rotate("v_lt" + i, Swing(0, Length, 1.6, 6, i % 2));
        }
        for (var i = 0; i < 6; i++)
        {
            var at = 0.08 * i;
            crowd[i].Appear(a, at, 0.1);
            a.Move(crowd[i].Body, [K(0, 0, -200), K(at, 0, -200), K(at + 0.4, 0, 0, "OutBack"), .. Bob(1.0 + (i % 2) * 0.12, Length, 0.36, 14)]);
            a.Rotate(crowd[i].Head, Swing(1.0, Length, 0.7, 6, i % 2));
        }
        me.Appear(a, 0.2, 0.2);
        // Carried up on the crowd's shoulders and tossed gently with their cheers.
        a.Move("v_lift", [K(0, 0, -80), K(0.8, 0, -80), K(1.4, 0, 40, "OutBack"), .. Bob(1.4, Length, 0.5, 14).Select(k => k with { Y = k.Y + 40 })]);
        a.Rotate(me.NearArm, [K(0, 0), K(1.4, -150, 0, "OutBack"), .. Swing(1.4, 3.4, 0.5, 20).Select(k => k with { X = -150 + k.X }), K(4.0, -20, 0, "InOutQuad")]);
        a.Rotate(me.FarArm, [K(0, 0), K(1.5, 150, 0, "OutBack"), .. Swing(1.5, 3.4, 0.5, 20, 1).Select(k => k with { X = 150 + k.X }), K(4.0, 20, 0, "InOutQuad")]);
        a.Rotate(me.NearLeg, K(0.8, 0), K(1.4, 14));
        a.Rotate(me.FarLeg, K(0.8, 0), K(1.4, -10));
        a.Rotate(me.Head, [K(0, 0), .. Swing(1.4, 3.4, 0.5, 6), K(4.1, -10, 0, "OutQuad")]);
        a.Switch(me.HeadSlot, 3.6, me.OtherFace);
        a.Appear("v_umbrella", 1.0, 0.1);
        a.Appear("v_pole", 1.2, 0.1);
        a.Scale("v_umbrella", K(0, 0.3, 0.3), K(1.0, 0.3, 0.3), K(1.4, 1, 1, "OutBack"));
        a.Rotate("v_umbrella", Swing(1.4, Length, 1.0, 3));
        for (var k = 0; k < landings.Length; k++)
        {
            var at = 1.2 + 0.3 * k;
            var drop = 270 - landings[k].Y;
            a.Appear("v_bloom" + k, at, 0.12);
            a.Move("v_b" + k, K(0, 0, drop), K(at, 0, drop), K(at + 0.6, 0, 0, "InQuad"), K(at + 0.72, 0, 8, "OutQuad"), K(at + 0.84, 0, 0, "InQuad"));
            a.Rotate("v_b" + k, K(at, k % 2 == 0 ? -200 : 200), K(at + 0.6, 0, 0, "OutQuad"));
        }
        Seal(s, a, "v", "SealPraise", 280, 200);
    }

    // 民心尽失: at the village gate in a cold wind the villagers turn their backs on him one by one and go
    // in; the gate swings shut; he reaches after them, and the leaves blow past him.
    private static void PollMin(SkeletonBuilder s)
    {
        Backdrop(s, "l", "SceneGate");
        string[] who = ["FarmerMan", "Granny", "Youth", "FarmerWoman"];
        double[] xs = [-130, -40, 50, 140];
        var people = new Rig[4];
        for (var i = 0; i < 4; i++)
        {
            people[i] = Rig.Add(s, "l_p" + i, who[i], xs[i], -70, 170);
        }
        s.Bone("l_dl", "root", -145, 45).Part("l_doorL", "l_dl", "GateDoor", 145, 270);
        s.Bone("l_dr", "root", 145, 45).Part("l_doorR", "l_dr", "GateDoor", 145, 270);
        var me = HeroRig.Add(s, "l_me", 250, -280, 0.74);
        for (var k = 0; k < 4; k++)
        {
            s.Bone("l_w" + k, "root", -460, -200 + k * 90).Part("l_leaf" + k, "l_w" + k, "Leaf", 40, 30);
        }
        var a = s.Animation("Ani_mingxinxiao", Length);
        a.Appear("l_bg", 0, 0.3);
        me.Appear(a, 0, 0.2);
        for (var i = 0; i < 4; i++)
        {
            var turn = 0.6 + 0.45 * i;
            a.Alpha(people[i].BodySlot, K(0, 0), K(0.2, 1), K(turn + 0.7, 1), K(turn + 1.0, 0));
            a.Alpha(people[i].HeadSlot, K(0, 0), K(0.2, 1), K(turn, 1), K(turn + 0.01, 0));
            a.Switch(people[i].BodySlot, turn + 0.01, people[i].BackAttachment);
            a.Move(people[i].Body, K(turn, 0, 0), K(turn + 1.0, -xs[i] * 0.4, 30, "InQuad"));
            a.Scale(people[i].Body, K(turn, 1, 1), K(turn + 1.0, 0.7, 0.7, "InQuad"));
        }
        // The doors swing shut behind the last of them.
        a.Alpha("l_doorL", K(0, 0), K(2.6, 0), K(2.65, 1));
        a.Alpha("l_doorR", K(0, 0), K(2.6, 0), K(2.65, 1));
        a.Scale("l_dl", K(0, 0.05, 1), K(2.6, 0.05, 1), K(3.3, 1, 1, "OutBounce"));
        a.Scale("l_dr", K(0, 0.05, 1), K(2.6, 0.05, 1), K(3.3, 1, 1, "OutBounce"));
        a.Move("l_dl", K(0, -70, 0), K(2.6, -70, 0), K(3.3, 0, 0, "OutBounce"));
        a.Move("l_dr", K(0, 70, 0), K(2.6, 70, 0), K(3.3, 0, 0, "OutBounce"));
        a.Rotate(me.NearArm, K(0, 0), K(1.6, 0), K(2.2, -75, 0, "OutQuad"), K(3.3, -80), K(3.9, -5, 0, "InOutQuad"));
        a.Move(me.Hip, K(1.6, 0, 0), K(2.6, -40, 0, "InOutQuad"));
        a.Rotate(me.NearLeg, K(1.6, 0), K(1.9, -16), K(2.3, 12), K(2.6, 0));
        a.Rotate(me.FarLeg, K(1.6, 0), K(1.9, 16), K(2.3, -12), K(2.6, 0));
        a.Rotate(me.Head, K(0, 0), K(1.6, -4), K(3.3, -2), K(4.0, -16, 0, "OutQuad"));
        a.Switch(me.HeadSlot, 1.0, me.OtherFace);
        a.Rotate(me.Torso, K(3.4, 0), K(4.0, 8, 0, "OutQuad"));
        for (var k = 0; k < 4; k++)
        {
            var at = 0.4 + 1.1 * k;
            a.Alpha("l_leaf" + k, K(0, 0), K(at, 0), K(at + 0.1, 1), K(at + 1.6, 1), K(at + 1.8, 0));
            a.Move("l_w" + k, K(0, 0, 0), K(at, 0, 0), K(at + 1.8, 920, 60));
            a.Rotate("l_w" + k, K(at, 0), K(at + 1.8, -600));
        }
        Seal(s, a, "l", "SealLost", -280, 200);
    }
}

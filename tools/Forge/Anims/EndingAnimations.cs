using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>
/// The stat endings in one skeleton, one animation each. The people are the portrait painter's, they
/// breathe, nod and turn, and every animation comes to rest on a composed picture under its seal.
/// Every slot starts hidden; an animation shows only its own.
/// </summary>
public static class EndingAnimations
{
    private const double Length = 3.0;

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

    // 钱多被查办: gold piles up before a pleased official, then the cuffs close and his face falls.
    private static void MoneyMax(SkeletonBuilder s)
    {
        var me = Rig.Add(s, "m_me", "Me", 0, -110, 340, "MeSad");
        double[] xs = [-150, 0, 150];
        for (var i = 0; i < 3; i++)
        {
            s.Bone("m_i" + i, "root", xs[i], i == 1 ? -215 : -235).Part("m_ingot" + i, "m_i" + i, "Ingot", 180, 120);
        }
        s.Bone("m_cuffs", "root", 0, -215).Part("m_cuffs", "m_cuffs", "Cuffs", 280, 124);
        s.Bone("m_seal", "root", 250, 175).Part("m_seal", "m_seal", "SealInvestigate", 150, 150);
        var a = s.Animation("Ani_qianduobeichaban", Length);
        me.Appear(a, 0);
        a.Move(me.Body, Bob(0, 1.0, 0.5, 6));
        a.Rotate(me.Head, K(0, 0), K(0.9, 0), K(1.35, -10, 0, "OutQuad"), K(2.2, -6, 0, "InOutSine"), K(Length, -8, 0, "InOutSine"));
        a.Switch(me.HeadSlot, 1.3, me.OtherFace);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.1 + 0.15 * i;
            a.Alpha("m_ingot" + i, K(0, 0), K(at, 0), K(at + 0.1, 1), K(1.8, 1), K(2.3, 0.45));
            a.Move("m_i" + i, K(0, 0, 420), K(at, 0, 420), K(at + 0.55, 0, 0, "OutBounce"));
        }
        a.Alpha("m_cuffs", K(0, 0), K(0.9, 0), K(1.0, 1));
        a.Move("m_cuffs", K(0, 0, 320), K(0.9, 0, 320), K(1.3, 0, 0, "InQuad"));
        a.Scale("m_cuffs", K(0, 1, 1), K(1.3, 1.2, 0.85), K(1.6, 1, 1, "OutBack"));
        Stamp(a, "m_seal", "m_seal", 2.05);
    }

    // 破产: a worried man turns out his pocket; the last coin drops and rolls away; he hangs his head.
    private static void MoneyMin(SkeletonBuilder s)
    {
        var me = Rig.Add(s, "p_me", "MeSad", -80, -120, 320);
        // The lining of his coat pocket, pulled out at his hip.
        s.Bone("p_pocket", "root", 30, -215).Part("p_pocket", "p_pocket", "Pocket", 110, 121);
        s.Bone("p_coin", "root", 34, -250).Part("p_coin", "p_coin", "Coin", 44, 44);
        s.Bone("p_dust", "root", 40, -290).Shape("p_dust", "p_dust", "ellipse", 120, 34, "8C7A66AA");
        s.Bone("p_seal", "root", 250, 175).Part("p_seal", "p_seal", "SealBankrupt", 150, 150);
        var a = s.Animation("Ani_pocan", Length);
        me.Appear(a, 0);
        a.Rotate(me.Head, [.. Swing(0.3, 1.3, 0.35, 6), K(2.0, -9, 0, "OutQuad")]);
        a.Move(me.Body, K(0, 0, 0), K(1.6, 0, 0), K(2.2, 0, -14, "OutQuad"));
        a.Appear("p_pocket", 0.1, 0.2);
        a.Scale("p_pocket", K(0, 0.5, 0.5), K(0.45, 1, 1, "OutBack"));
        a.Rotate("p_pocket", Swing(0.5, 1.2, 0.2, 10));
        a.Alpha("p_coin", K(0, 0), K(0.8, 0), K(0.85, 1), K(2.3, 1), K(2.6, 0));
        a.Move("p_coin", K(0, 0, 0), K(0.8, 0, 0), K(1.1, 0, -34, "InQuad"), K(1.25, 0, -20, "OutQuad"), K(1.4, 0, -34, "InQuad"), K(2.6, 330, -34));
        a.Rotate("p_coin", K(1.45, 0), K(2.6, -600));
        a.Alpha("p_dust", K(0, 0), K(1.1, 0), K(1.15, 0.8), K(1.7, 0));
        a.Scale("p_dust", K(0, 0.3, 0.3), K(1.1, 0.3, 0.3), K(1.7, 1.6, 1.1, "OutQuad"));
        Stamp(a, "p_seal", "p_seal", 2.1);
    }

    // 关系多被查办: three officials tied by red strings; the gavel strikes, the strings snap, heads drop.
    private static void RelationsMax(SkeletonBuilder s)
    {
        string[] who = ["CountyHead", "Boss", "CityHead"];
        double[] xs = [-230, 0, 230];
        s.Bone("r_l0", "root", -115, -190).Shape("r_link0", "r_l0", "rect", 230, 10, "C8372DFF");
        s.Bone("r_l1", "root", 115, -190).Shape("r_link1", "r_l1", "rect", 230, 10, "C8372DFF");
        var rigs = new Rig[3];
        for (var i = 0; i < 3; i++)
        {
            rigs[i] = Rig.Add(s, "r_o" + i, who[i], xs[i], i == 1 ? -150 : -165, 270);
        }
        s.Bone("r_gavel", "root", 170, 150).Part("r_gavel", "r_gavel", "Gavel", 240, 120);
        s.Bone("r_seal", "root", -250, 185).Part("r_seal", "r_seal", "SealInvestigate", 150, 150);
        var a = s.Animation("Ani_beichaban", Length);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.15 * i;
            rigs[i].Appear(a, at, 0.2);
            a.Move(rigs[i].Body, K(0, 0, -60), K(at, 0, -60), K(at + 0.4, 0, 0, "OutBack"), K(1.4, 0, 0), K(1.45, 0, -12), K(1.7, 0, -6, "OutBack"));
            // Chatting and nodding to each other until the blow, then heads hang.
            a.Rotate(rigs[i].Head, [.. Swing(0.5, 1.4, 0.4, 5, i % 2), K(1.7, i == 0 ? -9 : 9, 0, "OutQuad")]);
        }
        for (var i = 0; i < 2; i++)
        {
            a.Alpha("r_link" + i, K(0, 0), K(0.6, 0), K(0.7, 1), K(1.42, 1), K(1.5, 0));
            a.Scale("r_l" + i, K(0, 0, 1), K(0.6, 0, 1), K(0.95, 1, 1, "OutCubic"));
        }
        a.Alpha("r_gavel", K(0, 0), K(1.0, 0), K(1.1, 1));
        a.Rotate("r_gavel", K(0, -40), K(1.1, -40), K(1.4, 25, 0, "InQuad"), K(1.6, -30, 0, "OutQuad"), K(1.85, 25, 0, "InQuad"), K(2.1, 10, 0, "OutBack"));
        Stamp(a, "r_seal", "r_seal", 2.1);
    }

    // 被孤立排挤: the others turn their backs and step away; the official is left alone, head bowed.
    private static void RelationsMin(SkeletonBuilder s)
    {
        string[] who = ["Worker", "CountyHead", "CityHead", "FarmerWoman"];
        double[] xs = [-290, -150, 150, 290];
        var others = new Rig[4];
        for (var i = 0; i < 4; i++)
        {
            others[i] = Rig.Add(s, "i_c" + i, who[i], xs[i], i is 0 or 3 ? -135 : -120, 230);
        }
        // The ground the others walk off on hides the foot of their busts as they grow small.
        s.Bone("i_ground", "root", 0, -255).Shape("i_ground", "i_ground", "rect", 800, 110, "D9C49CFF");
        var me = Rig.Add(s, "i_me", "MeSad", 0, -140, 300);
        s.Bone("i_seal", "root", 250, 180).Part("i_seal", "i_seal", "SealAlone", 150, 150);
        var a = s.Animation("Ani_beigulipaiji", Length);
        for (var i = 0; i < 4; i++)
        {
            var turn = 0.5 + 0.1 * i;
            var away = xs[i] < 0 ? -60 : 60;
            a.Appear(others[i].BodySlot, 0, 0.2);
            // Stepping off into the distance: smaller and a little higher, but still in the picture.
            others[i].TurnAway(a, turn, 0, K(1.15, 1, 1), K(2.2, 0.78, 0.78, "OutQuad"));
            a.Move(others[i].Body, [K(0, 0, 0), .. Bob(0.9, 2.2, 0.32, 6).Select(k => k with { X = away * (k.Time - 0.9) / 1.3 }), K(Length, away, -10, "OutQuad")]);
            a.Alpha(others[i].BodySlot, K(0, 0), K(0.2, 1), K(2.2, 1), K(Length, 0.75));
        }
        a.Appear("i_ground", 0, 0.2);
        me.Appear(a, 0, 0.2);
        a.Rotate(me.Head, K(0, 0), K(0.6, 5, 0, "InOutSine"), K(1.1, -5, 0, "InOutSine"), K(1.6, 0), K(2.4, -10, 0, "OutQuad"));
        a.Move(me.Body, K(1.6, 0, 0), K(2.4, 0, -16, "OutQuad"));
        Stamp(a, "i_seal", "i_seal", 2.3);
    }

    // 功高震主: the merit scroll swells, the ruler's shadow rises over the official, who looks up and quails.
    private static void AchievementMax(SkeletonBuilder s)
    {
        s.Bone("a_ruler", "root", 0, 70).Part("a_ruler", "a_ruler", "Ruler", 500, 460);
        var me = Rig.Add(s, "a_me", "Me", -90, -150, 260, "MeSad");
        s.Bone("a_scroll", "root", 150, -110).Part("a_scroll", "a_scroll", "Scroll", 150, 210);
        s.Bone("a_seal", "root", 255, 185).Part("a_seal", "a_seal", "SealOvershadow", 150, 150);
        var a = s.Animation("Ani_gonggaozhengzhu", Length);
        me.Appear(a, 0, 0.2);
        a.Move(me.Body, Bob(0, 1.2, 0.6, 5));
        a.Rotate(me.Head, K(0, 0), K(1.2, 0), K(1.6, 10, 0, "OutQuad"), K(2.2, -8, 0, "InOutSine"), K(Length, -6, 0, "InOutSine"));
        a.Switch(me.HeadSlot, 1.7, me.OtherFace);
        a.Alpha("a_scroll", K(0, 0), K(0.2, 1), K(2.3, 1), K(2.6, 0.5));
        a.Scale("a_scroll", K(0, 0.5, 0.5), K(1.3, 1.35, 1.35, "OutCubic"));
        a.Move("a_scroll", K(0, 0, -80), K(1.3, 0, 40, "OutCubic"), K(2.1, 0, 40), K(2.6, 40, -60, "InQuad"));
        a.Rotate("a_scroll", [.. Swing(1.4, 2.1, 0.2, 5), K(2.6, 70, 0, "InQuad")]);
        a.Alpha("a_ruler", K(0, 0), K(0.7, 0), K(1.5, 0.75, 0, "OutQuad"));
        a.Scale("a_ruler", K(0, 0.85, 0.85), K(0.7, 0.85, 0.85), K(2.0, 1.12, 1.12, "OutCubic"));
        Stamp(a, "a_seal", "a_seal", 2.2);
    }

    // 政绩差: the official's chair of office is pulled from behind him; he sinks, and the seal dismisses him.
    private static void AchievementMin(SkeletonBuilder s)
    {
        s.Bone("z_chair", "root", 0, -100).Part("z_chair", "z_chair", "Chair", 300, 346);
        var me = Rig.Add(s, "z_me", "Me", 0, -110, 300, "MeSad");
        s.Bone("z_seal", "root", -245, 175).Part("z_seal", "z_seal", "SealDismiss", 150, 150);
        var a = s.Animation("Ani_zhenjixiao", Length);
        a.Appear("z_chair", 0, 0.2);
        a.Move("z_chair", K(0, 0, 0), K(0.9, 0, 0), K(1.5, 420, -20, "InQuad"));
        a.Rotate("z_chair", K(0.9, 0), K(1.5, -18, 0, "InQuad"));
        me.Appear(a, 0, 0.2);
        a.Move(me.Body, [.. Bob(0, 0.9, 0.45, 5), K(1.25, 0, -70, "InQuad"), K(1.45, 0, -60, "OutQuad")]);
        a.Rotate(me.Head, K(0, 0), K(1.0, 0), K(1.25, 8, 0, "OutQuad"), K(2.0, -10, 0, "InOutSine"));
        a.Switch(me.HeadSlot, 1.1, me.OtherFace);
        Stamp(a, "z_seal", "z_seal", 1.9);
    }

    // 捧杀: a cheering crowd lifts the official under a 万民伞 between pennants of thanks, in a warm festive light;
    // flowers rain on him until his smile gives way.
    private static void PollMax(SkeletonBuilder s)
    {
        s.Bone("v_glow", "root", 0, 20).Shape("v_glow", "v_glow", "ellipse", 760, 420, "F2B85A88");
        s.Bone("v_lift", "root", 0, 0);
        // The umbrella's pole runs down behind him to the hands that carry it.
        s.Bone("v_pole", "v_lift", 0, -60).Shape("v_pole", "v_pole", "rect", 10, 260, "7A4A24FF");
        s.Bone("v_umbrella", "v_lift", 0, 120).Part("v_umbrella", "v_umbrella", "Umbrella", 300, 262);
        var me = Rig.Add(s, "v_me", "Me", 0, -100, 260, "MeSad", "v_lift");
        s.Bone("v_rose", "v_me", -50, -70).Part("v_rose", "v_rose", "Flower", 64, 64);
        string[] pennants = ["PennantKind", "PennantGood"];
        for (var j = 0; j < 2; j++)
        {
            s.Bone("v_f" + j, "root", j == 0 ? -265 : 265, 20).Part("v_pennant" + j, "v_f" + j, pennants[j], 130, 234);
        }
        string[] who = ["FarmerMan", "Youth", "FarmerWoman", "Worker", "Elder", "Granny"];
        double[] xs = [-320, -190, -64, 64, 190, 320];
        var crowd = new Rig[6];
        for (var i = 0; i < 6; i++)
        {
            crowd[i] = Rig.Add(s, "v_p" + i, who[i], xs[i], i % 2 == 0 ? -205 : -190, 200);
        }
        (double X, double Y)[] landings = [(-150, -60), (120, -20), (-40, 40), (200, -110), (-230, -120), (60, -70), (-100, 10)];
        for (var k = 0; k < landings.Length; k++)
        {
            s.Bone("v_b" + k, "root", landings[k].X, landings[k].Y).Part("v_bloom" + k, "v_b" + k, "Flower", 56, 56);
        }
        s.Bone("v_seal", "root", 270, 200).Part("v_seal", "v_seal", "SealPraise", 140, 140);
        var a = s.Animation("Ani_zaofan", Length);
        a.Alpha("v_glow", K(0, 0), K(0.6, 0.9, 0, "OutQuad"), K(1.4, 0.7, 0, "InOutSine"), K(2.2, 0.95, 0, "InOutSine"), K(Length, 0.8, 0, "InOutSine"));
        for (var i = 0; i < 6; i++)
        {
            var at = 0.08 * i;
            var beat = i % 2 == 0 ? 0.0 : 0.12;
            crowd[i].Appear(a, at, 0.1);
            a.Move(crowd[i].Body, [K(0, 0, -300), K(at, 0, -300), K(at + 0.4, 0, 0, "OutBack"), .. Bob(1.0 + beat, Length, 0.36, 16)]);
            a.Rotate(crowd[i].Head, Swing(1.0 + beat, Length, 0.7, 6, i % 2));
        }
        for (var j = 0; j < 2; j++)
        {
            var at = 0.5 + 0.12 * j;
            a.Appear("v_pennant" + j, at, 0.1);
            a.Move("v_f" + j, K(0, 0, -260), K(at, 0, -260), K(at + 0.45, 0, 0, "OutBack"));
            a.Rotate("v_f" + j, Swing(at + 0.45, Length, 0.8, 4, j));
        }
        // Carried up on the crowd's shoulders and tossed gently with their cheers.
        me.Appear(a, 0.3, 0.2);
        a.Move("v_lift", [K(0, 0, -70), K(0.6, 0, -70), K(1.1, 0, 40, "OutBack"), .. Bob(1.1, Length, 0.5, 14).Select(k => k with { Y = k.Y + 40 })]);
        a.Rotate(me.Head, [K(0, 0), .. Swing(1.1, 1.9, 0.4, 5), K(2.3, -8, 0, "OutQuad")]);
        a.Switch(me.HeadSlot, 2.0, me.OtherFace);
        a.Appear("v_umbrella", 0.9, 0.1);
        a.Appear("v_pole", 1.1, 0.1);
        a.Scale("v_umbrella", K(0, 0.3, 0.3), K(0.9, 0.3, 0.3), K(1.3, 1, 1, "OutBack"));
        a.Rotate("v_umbrella", Swing(1.3, Length, 1.0, 3));
        a.Appear("v_rose", 1.2, 0.05);
        a.Scale("v_rose", K(0, 0.2, 0.2), K(1.2, 0.2, 0.2), K(1.45, 1, 1, "OutBack"));
        for (var k = 0; k < landings.Length; k++)
        {
            var at = 1.0 + 0.16 * k;
            // They come in below the top of the picture, clear of the headline above it.
            var drop = 270 - landings[k].Y;
            a.Appear("v_bloom" + k, at, 0.12);
            a.Move("v_b" + k, K(0, 0, drop), K(at, 0, drop), K(at + 0.5, 0, 0, "InQuad"), K(at + 0.62, 0, 8, "OutQuad"), K(at + 0.74, 0, 0, "InQuad"));
            a.Rotate("v_b" + k, K(at, k % 2 == 0 ? -200 : 200), K(at + 0.5, 0, 0, "OutQuad"));
        }
        Stamp(a, "v_seal", "v_seal", 2.2);
    }

    // 民心尽失: in a cold wind the people turn their backs one by one and walk off; the official stands alone before them.
    private static void PollMin(SkeletonBuilder s)
    {
        string[] who = ["FarmerMan", "Granny", "Youth", "FarmerWoman", "Worker"];
        double[] xs = [-300, -150, 0, 150, 300];
        for (var k = 0; k < 3; k++)
        {
            s.Bone("l_w" + k, "root", -520, 150 - k * 60).Shape("l_wind" + k, "l_w" + k, "rect", 180, 6, "5A4636AA");
        }
        var people = new Rig[5];
        for (var i = 0; i < 5; i++)
        {
            people[i] = Rig.Add(s, "l_p" + i, who[i], xs[i], i % 2 == 0 ? -60 : -45, 200);
        }
        s.Bone("l_ground", "root", 0, -210).Shape("l_ground", "l_ground", "rect", 800, 200, "D9C49CFF");
        var me = Rig.Add(s, "l_me", "MeSad", 0, -170, 250);
        s.Bone("l_seal", "root", 250, 185).Part("l_seal", "l_seal", "SealLost", 150, 150);
        var a = s.Animation("Ani_mingxinxiao", Length);
        for (var i = 0; i < 5; i++)
        {
            var turn = 0.45 + 0.14 * i;
            var away = xs[i] * 0.25;
            a.Appear(people[i].BodySlot, 0, 0.2);
            people[i].TurnAway(a, turn, 0, K(1.35, 1, 1), K(2.6, 0.7, 0.7, "OutQuad"));
            a.Move(people[i].Body, [K(0, 0, 0), .. Bob(1.2, 2.6, 0.34, 5).Select(k => k with { X = away * (k.Time - 1.2) / 1.4, Y = k.Y + 20 * (k.Time - 1.2) / 1.4 })]);
            a.Alpha(people[i].BodySlot, K(0, 0), K(0.2, 1), K(2.6, 1), K(Length, 0.8));
        }
        a.Appear("l_ground", 0, 0.2);
        a.Appear(me.BodySlot, 1.3, 0.25);
        a.Appear(me.HeadSlot, 1.3, 0.25);
        a.Move(me.Body, K(0, 0, -80), K(1.3, 0, -80), K(1.8, 0, 0, "OutQuad"));
        a.Rotate(me.Head, K(1.8, 0), K(2.5, -10, 0, "OutQuad"));
        for (var k = 0; k < 3; k++)
        {
            var at = 0.5 + 0.3 * k;
            a.Alpha("l_wind" + k, K(0, 0), K(at, 0), K(at + 0.1, 1), K(at + 1.3, 1), K(at + 1.6, 0));
            a.Move("l_w" + k, K(0, 0, 0), K(at, 0, 0), K(at + 1.6, 1040, 0));
        }
        Stamp(a, "l_seal", "l_seal", 2.3);
    }
}

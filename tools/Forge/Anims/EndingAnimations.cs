using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>
/// The stat endings in one skeleton, one animation each, each telling its ending at a glance.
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

    // 钱多被查办: gold piles up, then handcuffs drop and the investigation seal lands.
    private static void MoneyMax(SkeletonBuilder s)
    {
        double[] xs = [-150, 0, 150];
        for (var i = 0; i < 3; i++)
        {
            s.Bone("m_i" + i, "root", xs[i], i == 1 ? -110 : -130).Part("m_ingot" + i, "m_i" + i, "Ingot", 180, 120);
        }
        s.Bone("m_cuffs", "root", 0, 40).Part("m_cuffs", "m_cuffs", "Cuffs", 320, 140);
        s.Bone("m_seal", "root", 240, 170).Part("m_seal", "m_seal", "SealInvestigate", 150, 150);
        var a = s.Animation("Ani_qianduobeichaban", Length);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.1 + 0.15 * i;
            a.Alpha("m_ingot" + i, K(0, 0), K(at, 0), K(at + 0.1, 1), K(2.0, 1), K(2.4, 0.35));
            a.Move("m_i" + i, K(0, 0, 420), K(at, 0, 420), K(at + 0.55, 0, 0, "OutBounce"));
        }
        a.Alpha("m_cuffs", K(0, 0), K(0.9, 0), K(1.0, 1));
        a.Move("m_cuffs", K(0, 0, 320), K(0.9, 0, 320), K(1.35, 0, 0, "InQuad"));
        a.Scale("m_cuffs", K(0, 1, 1), K(1.35, 1.25, 0.8), K(1.7, 1, 1, "OutBack"));
        a.Rotate("m_cuffs", K(0, -20), K(0.9, -20), K(1.7, 0, 0, "OutBack"));
        Stamp(a, "m_seal", "m_seal", 2.05);
    }

    // 破产: a turned-out pocket shakes, its last coin drops and rolls away.
    private static void MoneyMin(SkeletonBuilder s)
    {
        s.Bone("p_pocket", "root", 0, 50).Part("p_pocket", "p_pocket", "Pocket", 200, 220);
        s.Bone("p_coin", "root", 10, -40).Part("p_coin", "p_coin", "Coin", 70, 70);
        s.Bone("p_dust", "root", -5, -250).Shape("p_dust", "p_dust", "ellipse", 130, 40, "8C7A66AA");
        s.Bone("p_seal", "root", 240, 170).Part("p_seal", "p_seal", "SealBankrupt", 150, 150);
        var a = s.Animation("Ani_pocan", Length);
        a.Appear("p_pocket", 0, 0.2);
        a.Scale("p_pocket", K(0, 0.5, 0.5), K(0.35, 1, 1, "OutBack"));
        a.Rotate("p_pocket", Swing(0.4, 1.2, 0.2, 10));
        a.Alpha("p_coin", K(0, 0), K(0.8, 0), K(0.85, 1), K(2.2, 1), K(2.5, 0));
        a.Move("p_coin", K(0, 0, 0), K(0.8, 0, 0), K(1.25, -15, -210, "InQuad"), K(1.42, -15, -180, "OutQuad"), K(1.58, -15, -210, "InQuad"), K(2.5, 330, -210));
        a.Rotate("p_coin", K(1.58, 0), K(2.5, -600));
        a.Alpha("p_dust", K(0, 0), K(1.25, 0), K(1.3, 0.8), K(1.85, 0));
        a.Scale("p_dust", K(0, 0.3, 0.3), K(1.25, 0.3, 0.3), K(1.85, 1.7, 1.2, "OutQuad"));
        Stamp(a, "p_seal", "p_seal", 2.1);
    }

    // 关系多被查办: officials tied by red strings, the gavel strikes, the strings snap.
    private static void RelationsMax(SkeletonBuilder s)
    {
        s.Bone("r_l0", "root", -115, 10).Shape("r_link0", "r_l0", "rect", 230, 10, "C8372DFF");
        s.Bone("r_l1", "root", 115, 10).Shape("r_link1", "r_l1", "rect", 230, 10, "C8372DFF");
        double[] xs = [-230, 0, 230];
        for (var i = 0; i < 3; i++)
        {
            s.Bone("r_o" + i, "root", xs[i], i == 1 ? -40 : -60).Part("r_official" + i, "r_o" + i, "Official", 180, 300);
        }
        s.Bone("r_gavel", "root", 180, 150).Part("r_gavel", "r_gavel", "Gavel", 240, 120);
        s.Bone("r_seal", "root", -250, 185).Part("r_seal", "r_seal", "SealInvestigate", 150, 150);
        var a = s.Animation("Ani_beichaban", Length);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.15 * i;
            a.Appear("r_official" + i, at, 0.2);
            a.Move("r_o" + i, K(0, 0, -60), K(at, 0, -60), K(at + 0.4, 0, 0, "OutBack"), K(1.4, 0, 0), K(1.45, 0, -10), K(1.6, 0, 0, "OutBack"));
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

    // 被孤立排挤: everyone walks away from the official, who is left alone and sinks.
    private static void RelationsMin(SkeletonBuilder s)
    {
        double[] xs = [-300, -160, 160, 300];
        for (var i = 0; i < 4; i++)
        {
            var kind = i % 2 == 0 ? "Commoner" : "Official";
            s.Bone("i_c" + i, "root", xs[i], i is 0 or 3 ? -80 : -60).Part("i_other" + i, "i_c" + i, kind, 160, 270);
        }
        s.Alternate("i_back_Commoner", "CommonerBack", 160, 270).Alternate("i_back_Official", "OfficialBack", 160, 270);
        for (var i = 0; i < 4; i++)
        {
        }
        s.Bone("i_me", "root", 0, -40).Part("i_me", "i_me", "Official", 180, 300);
        s.Bone("i_seal", "root", 250, 180).Part("i_seal", "i_seal", "SealAlone", 150, 150);
        var a = s.Animation("Ani_beigulipaiji", Length);
        for (var i = 0; i < 4; i++)
        {
            var away = xs[i] < 0 ? -380 : 380;
            a.Alpha("i_other" + i, K(0, 0), K(0.2, 1), K(1.4, 1), K(2.0, 0));
            a.Move("i_c" + i, K(0, 0, 0), K(0.5 + 0.08 * i, 0, 0), K(2.0, away, 0, "InQuad"));
            a.Switch("i_other" + i, 0.5, i % 2 == 0 ? "i_back_Commoner" : "i_back_Official");
        }
        a.Appear("i_me", 0, 0.2);
        a.Scale("i_me", K(0, 1, 1), K(1.6, 1, 1), K(2.4, 0.94, 0.88, "OutQuad"));
        a.Rotate("i_me", K(1.6, 0), K(2.4, -6, 0, "OutQuad"));
        Stamp(a, "i_seal", "i_seal", 2.3);
    }

    // 功高震主: the merit scroll grows, the ruler's shadow rises behind it, the scroll trembles and falls.
    private static void AchievementMax(SkeletonBuilder s)
    {
        s.Bone("a_ruler", "root", 0, 40).Part("a_ruler", "a_ruler", "Ruler", 500, 460);
        s.Bone("a_scroll", "root", 0, -60).Part("a_scroll", "a_scroll", "Scroll", 200, 280);
        s.Bone("a_seal", "root", 255, 185).Part("a_seal", "a_seal", "SealOvershadow", 150, 150);
        var a = s.Animation("Ani_gonggaozhengzhu", Length);
        a.Alpha("a_scroll", K(0, 0), K(0.2, 1), K(2.4, 1), K(2.6, 0));
        a.Scale("a_scroll", K(0, 0.5, 0.5), K(1.3, 1.35, 1.35, "OutCubic"));
        a.Move("a_scroll", K(0, 0, -80), K(1.3, 0, 0, "OutCubic"), K(2.1, 0, 0), K(2.6, 60, -420, "InQuad"));
        a.Rotate("a_scroll", [.. Swing(1.4, 2.1, 0.2, 5), K(2.6, 35, 0, "InQuad")]);
        a.Alpha("a_ruler", K(0, 0), K(0.7, 0), K(1.5, 0.7, 0, "OutQuad"));
        a.Scale("a_ruler", K(0, 0.85, 0.85), K(0.7, 0.85, 0.85), K(2.0, 1.1, 1.1, "OutCubic"));
        Stamp(a, "a_seal", "a_seal", 2.2);
    }

    // 政绩差: the official's hat is knocked off and the dismissal seal lands.
    private static void AchievementMin(SkeletonBuilder s)
    {
        s.Bone("z_person", "root", 0, -70).Part("z_person", "z_person", "Commoner", 150, 260);
        s.Bone("z_hat", "root", 0, 42).Part("z_hat", "z_hat", "Hat", 150, 82);
        s.Bone("z_seal", "root", -240, 175).Part("z_seal", "z_seal", "SealDismiss", 150, 150);
        var a = s.Animation("Ani_zhenjixiao", Length);
        a.Appear("z_person", 0, 0.2);
        a.Scale("z_person", K(0, 1, 1), K(1.9, 1, 1), K(2.6, 0.95, 0.9, "OutQuad"));
        a.Alpha("z_hat", K(0, 0), K(0.2, 1), K(1.6, 1), K(1.8, 0));
        a.Move("z_hat", K(0, 0, 0), K(0.9, 0, 0), K(1.0, 0, 20, "OutQuad"), K(1.8, 280, -330, "InQuad"));
        a.Rotate("z_hat", K(0.9, 0), K(1.8, -260, 0, "InQuad"));
        Stamp(a, "z_seal", "z_seal", 1.9);
    }

    // 造反: a crowd rises with torches and a banner under a fiery glow.
    private static void PollMax(SkeletonBuilder s)
    {
        s.Bone("v_glow", "root", 0, 0).Shape("v_glow", "v_glow", "ellipse", 760, 380, "F08A2A88");
        s.Bone("v_flag", "root", -10, 110).Part("v_flag", "v_flag", "Flag", 170, 220);
        double[] xs = [-330, -200, -70, 70, 200, 330];
        for (var i = 0; i < 6; i++)
        {
            s.Bone("v_p" + i, "root", xs[i], i % 2 == 0 ? -150 : -130).Part("v_person" + i, "v_p" + i, "Commoner", 150, 260);
        }
        double[] torchX = [-265, 0, 265];
        for (var j = 0; j < 3; j++)
        {
            s.Bone("v_t" + j, "root", torchX[j], j == 1 ? 20 : 40).Part("v_torch" + j, "v_t" + j, "Torch", 60, 200);
        }
        s.Bone("v_seal", "root", 270, 200).Part("v_seal", "v_seal", "SealRevolt", 140, 140);
        var a = s.Animation("Ani_zaofan", Length);
        a.Alpha("v_glow", K(0, 0), K(0.6, 0), K(1.2, 0.8), K(1.6, 0.5), K(2.0, 0.9), K(2.4, 0.5), K(2.8, 0.9));
        for (var i = 0; i < 6; i++)
        {
            var at = 0.1 * i;
            var bob = i % 2 == 0 ? 0.0 : 0.1;
            a.Appear("v_person" + i, at, 0.1);
            a.Move("v_p" + i, K(0, 0, -320), K(at, 0, -320), K(at + 0.45, 0, 0, "OutBack"), K(1.4 + bob, 0, 0), K(1.6 + bob, 0, 16, "OutQuad"), K(1.8 + bob, 0, 0, "InQuad"), K(2.0 + bob, 0, 16, "OutQuad"), K(2.2 + bob, 0, 0, "InQuad"));
        }
        for (var j = 0; j < 3; j++)
        {
            var at = 0.8 + 0.1 * j;
            a.Appear("v_torch" + j, at, 0.1);
            a.Move("v_t" + j, K(0, 0, -220), K(at, 0, -220), K(at + 0.4, 0, 0, "OutBack"));
            a.Rotate("v_t" + j, Swing(at + 0.4, Length, 0.5, 12, j % 2));
        }
        a.Appear("v_flag", 1.0, 0.1);
        a.Move("v_flag", K(0, 0, -260), K(1.0, 0, -260), K(1.5, 0, 0, "OutBack"));
        a.Rotate("v_flag", Swing(1.5, Length, 0.6, 5));
        Stamp(a, "v_seal", "v_seal", 2.2);
    }

    // 民心尽失: the people turn their backs and walk off in a cold wind.
    private static void PollMin(SkeletonBuilder s)
    {
        double[] xs = [-300, -150, 0, 150, 300];
        for (var k = 0; k < 3; k++)
        {
            s.Bone("l_w" + k, "root", -520, 130 - k * 70).Shape("l_wind" + k, "l_w" + k, "rect", 180, 6, "5A4636AA");
        }
        for (var i = 0; i < 5; i++)
        {
            s.Bone("l_p" + i, "root", xs[i], i % 2 == 0 ? -80 : -60).Part("l_person" + i, "l_p" + i, "Commoner", 150, 260);
        }
        s.Alternate("l_back", "CommonerBack", 150, 260);
        s.Bone("l_seal", "root", 250, 185).Part("l_seal", "l_seal", "SealLost", 150, 150);
        var a = s.Animation("Ani_mingxinxiao", Length);
        for (var i = 0; i < 5; i++)
        {
            var turn = 0.45 + 0.12 * i;
            var away = xs[i] <= 0 ? -430 : 430;
            a.Alpha("l_person" + i, K(0, 0), K(0.2, 1), K(1.9, 1), K(2.5, 0));
            a.Scale("l_p" + i, K(0, 1, 1), K(turn, 1, 1), K(turn + 0.15, 0.05, 1, "InQuad"), K(turn + 0.3, 1, 1, "OutQuad"));
            a.Switch("l_person" + i, turn + 0.15, "l_back");
            a.Move("l_p" + i, K(0, 0, 0), K(1.1 + 0.08 * i, 0, 0), K(2.5, away, -20, "InQuad"));
        }
        for (var k = 0; k < 3; k++)
        {
            var at = 0.7 + 0.25 * k;
            a.Alpha("l_wind" + k, K(0, 0), K(at, 0), K(at + 0.1, 1), K(at + 1.4, 1), K(at + 1.7, 0));
            a.Move("l_w" + k, K(0, 0, 0), K(at, 0, 0), K(at + 1.7, 1040, 0));
        }
        Stamp(a, "l_seal", "l_seal", 2.3);
    }
}

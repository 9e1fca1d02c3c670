using static Shitu.Forge.Anims.Motion;

namespace Shitu.Forge.Anims;

/// <summary>
/// The official of the endings as a whole figure in a skeleton: a hip bone, the torso on it, the head at
/// the neck, two arms at the shoulders, two legs at the hips. The parts are "HeroTorso", "HeroArm",
/// "HeroLeg" (the summary swaps in the costume of the rank reached) and a head of the cast.
/// Draw order: legs, the far arm, torso, head, the near arm.
/// </summary>
public sealed class HeroRig
{
    // The head part is a bust-sized square; its chin sits this far above the centre of the square, in parts of its side.
    private const double HeadSize = 250;
    private const double HeadOffset = 30;

    private HeroRig(string id) => Id = id;

    public string Id { get; }

    public string Hip => Id;

    public string Torso => Id + "_t";

    public string Head => Id + "_n";

    public string NearArm => Id + "_al";

    public string FarArm => Id + "_ar";

    public string NearLeg => Id + "_ll";

    public string FarLeg => Id + "_lr";

    public string HeadSlot => Id + "_head";

    public string OtherFace => Id + "_face";

    public IEnumerable<string> Slots => [Id + "_slr", Id + "_sll", Id + "_sar", Id + "_st", HeadSlot, Id + "_sal"];

    /// <summary>A figure standing with its feet at (x, y); its hip is 146 units above the feet at scale 1.</summary>
    public static HeroRig Add(SkeletonBuilder s, string id, double x, double feetY, double scale = 0.8, string head = "Me", string? otherFace = "MeSad", string parent = "root")
    {
        var r = new HeroRig(id);
        s.Bone(r.Hip, parent, x, feetY + 146 * scale, 0, scale);
        s.Bone(r.FarLeg, r.Hip, 20, 4).Part(id + "_slr", r.FarLeg, "HeroLeg", HeroPainter.LegW, HeroPainter.LegH, offsetY: -HeroPainter.LegH / 2.0 + 4);
        s.Bone(r.NearLeg, r.Hip, -20, 4).Part(id + "_sll", r.NearLeg, "HeroLeg", HeroPainter.LegW, HeroPainter.LegH, offsetY: -HeroPainter.LegH / 2.0 + 4);
        s.Bone(r.Torso, r.Hip, 0, 0);
        s.Bone(r.FarArm, r.Torso, 50, 124).Part(id + "_sar", r.FarArm, "HeroArm", HeroPainter.ArmW, HeroPainter.ArmH, offsetY: -HeroPainter.ArmH / 2.0 + 6);
        s.Part(id + "_st", r.Torso, "HeroTorso", HeroPainter.TorsoW, HeroPainter.TorsoH, offsetY: HeroPainter.TorsoH / 2.0 - 6);
        s.Bone(r.Head, r.Torso, 0, 136).Part(r.HeadSlot, r.Head, head + "Head", HeadSize, HeadSize, offsetY: HeadOffset);
        if (otherFace != null)
        {
            s.Alternate(r.OtherFace, otherFace + "Head", HeadSize, HeadSize, HeadOffset);
        }
        s.Bone(r.NearArm, r.Torso, -50, 124).Part(id + "_sal", r.NearArm, "HeroArm", HeroPainter.ArmW, HeroPainter.ArmH, offsetY: -HeroPainter.ArmH / 2.0 + 6);
        return r;
    }

    public void Appear(AnimationBuilder a, double at, double fade = 0.15)
    {
        foreach (var slot in Slots) a.Appear(slot, at, fade);
    }

    public void Fade(AnimationBuilder a, params Key[] keys)
    {
        foreach (var slot in Slots) a.Alpha(slot, keys);
    }

    /// <summary>Keys swinging a limb in step between two moments, a stride every <paramref name="step"/> s, then the given keys.</summary>
    public static Key[] Walk(double from, double to, double step, double swing, int phase, params Key[] afterwards) =>
        [.. Swing(from, to, step * 2, swing, phase), .. afterwards];
}

namespace Shitu.Forge.Anims;

/// <summary>
/// A figure in a skeleton: a body bone with the bust, a head bone at the neck, the back view to turn
/// to, and optionally a second face. Slot names are the id with "_body" and "_head".
/// </summary>
public sealed class Rig
{
    private Rig(string id) => Id = id;

    public string Id { get; }

    public string Body => Id;

    public string Head => Id + "_n";

    public string BodySlot => Id + "_body";

    public string HeadSlot => Id + "_head";

    public string BackAttachment => Id + "_back";

    public string OtherFace => Id + "_face";

    public static Rig Add(SkeletonBuilder s, string id, string cast, double x, double y, double size, string? otherFace = null, string parent = "root")
    {
        var rig = new Rig(id);
        var neck = size * FigureCast.NeckDrop;
        s.Bone(rig.Body, parent, x, y).Part(rig.BodySlot, rig.Body, cast + "Body", size, size);
        s.Alternate(rig.BackAttachment, cast + "Back", size, size);
        s.Bone(rig.Head, rig.Body, 0, -neck).Part(rig.HeadSlot, rig.Head, cast + "Head", size, size, offsetY: neck);
        if (otherFace != null)
        {
            s.Alternate(rig.OtherFace, otherFace + "Head", size, size, neck);
        }
        return rig;
    }

    /// <summary>Both slots fade in together.</summary>
    public void Appear(AnimationBuilder a, double at, double fade = 0.15)
    {
        a.Appear(BodySlot, at, fade);
        a.Appear(HeadSlot, at, fade);
    }

    /// <summary>Turns round: squeezes to an edge, shows the back (the head is part of it) and opens again.</summary>
    public void TurnAway(AnimationBuilder a, double at, double shown = 0, params Key[] bodyScale)
    {
        a.Switch(BodySlot, at + 0.12, BackAttachment);
        a.Alpha(HeadSlot, Motion.K(0, 0), Motion.K(shown, 0), Motion.K(shown + 0.15, 1), Motion.K(at + 0.11, 1), Motion.K(at + 0.12, 0));
        a.Scale(Body, [Motion.K(0, 1, 1), Motion.K(at, 1, 1), Motion.K(at + 0.12, 0.08, 1, "InQuad"), Motion.K(at + 0.26, 1, 1, "OutQuad"), .. bodyScale]);
    }
}

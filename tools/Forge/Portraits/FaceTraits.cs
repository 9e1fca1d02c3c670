using Shitu.Forge.Core;

namespace Shitu.Forge.Portraits;

/// <summary>
/// The build of one face. A look may fix any part; the rest is drawn from the person's own stream, with
/// choices that fit their sex and age, so no two people share one face.
/// </summary>
public sealed record FaceTraits(FaceShape Shape, EyeShape Eyes, BrowShape Brows, NoseShape Nose, float MouthWidth)
{
    public static FaceTraits For(RoleLook look)
    {
        var rng = ForgeContext.RngFor("traits/" + look.Name);
        var child = look.Age == AgeGroup.Child;
        FaceShape[] shapes = child ? [FaceShape.Round, FaceShape.Oval] : look.Female ? [FaceShape.Oval, FaceShape.Heart, FaceShape.Round, FaceShape.Long] : [FaceShape.Oval, FaceShape.Square, FaceShape.Round, FaceShape.Long];
        EyeShape[] eyes = child ? [EyeShape.Round, EyeShape.Crescent] : look.Age == AgeGroup.Old ? [EyeShape.Droopy, EyeShape.Narrow, EyeShape.Crescent] : [EyeShape.Almond, EyeShape.Round, EyeShape.Narrow, EyeShape.Sharp];
        BrowShape[] brows = look.Female || child ? [BrowShape.Arched, BrowShape.Thin, BrowShape.Straight] : [BrowShape.Straight, BrowShape.Thick, BrowShape.Arched, BrowShape.Angled];
        NoseShape[] noses = child ? [NoseShape.Button] : look.Female ? [NoseShape.Button, NoseShape.Straight] : [NoseShape.Straight, NoseShape.Broad, NoseShape.Long];
        var drawn = new FaceTraits(rng.Pick(shapes), rng.Pick(eyes), rng.Pick(brows), rng.Pick(noses), (float)rng.Range(0.8, 1.2));
        return look.Face is { } fixedParts ? fixedParts.Over(drawn) : drawn;
    }
}

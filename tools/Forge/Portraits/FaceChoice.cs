namespace Shitu.Forge.Portraits;

/// <summary>The parts of a face a look fixes by hand; null parts are left to chance.</summary>
public sealed record FaceChoice(FaceShape? Shape = null, EyeShape? Eyes = null, BrowShape? Brows = null, NoseShape? Nose = null, float? MouthWidth = null)
{
    public FaceTraits Over(FaceTraits drawn) =>
        new(Shape ?? drawn.Shape, Eyes ?? drawn.Eyes, Brows ?? drawn.Brows, Nose ?? drawn.Nose, MouthWidth ?? drawn.MouthWidth);
}

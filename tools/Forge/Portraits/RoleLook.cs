using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>Everything that makes one card person look like who they are.</summary>
public sealed record RoleLook(
    string Name,
    bool Female,
    AgeGroup Age,
    HairStyle Hair,
    SKColor HairColor,
    Outfit Outfit,
    SKColor Cloth,
    SKColor Accent,
    Headwear Hat = Headwear.None,
    Prop Prop = Prop.None,
    Prop Extra = Prop.None,
    Beard Beard = Beard.None,
    bool Glasses = false,
    bool Foreign = false,
    double SkinTone = 0.5,
    Expression Mood = Expression.Smile,
    FaceChoice? Face = null,
    bool GreyTemples = false);

/*
 * Holds the looks of the recurring characters as data: body, hair, clothes, colours, things
 * carried and face for each. PortraitForge.LookOf finds a look by exact name in RoleCatalog.All
 * and may swap its Mood for the expression asked for; PortraitPainter then hands the look to the
 * painters. The entries contain no drawing code, so changing a value here changes the picture
 * without touching a painter. The bare hair colours such as Black and Silver come in through the
 * static import of RoleCatalog.
 */
using Shitu.Forge.Core;
using static Shitu.Forge.Portraits.RoleCatalog;

namespace Shitu.Forge.Portraits;

/// <summary>The people who come back on three cards or more, each with a face of their own.</summary>
public static class PeopleCatalog
{
    /// <summary>
    /// Built once, when the class is first used. A name must not contain a hyphen, because LookOf
    /// cuts at the first one: "secretary_he-worried" becomes "secretary_he" with Mood replaced by
    /// Worried. Names must also be unique, since the first match wins. Arguments left out take
    /// RoleLook's defaults. Prop is painted before Extra, and a RedPin looks at Prop to choose its
    /// side: governor_wu's Seal leaves it on the left of the picture, while mayor_qin's Chart sends
    /// it to the right. An outfit may ignore the accent, as Military does.
    /// </summary>
    public static IReadOnlyList<RoleLook> People { get; } =
    [
        // Village
        new("ergou", false, AgeGroup.Young, HairStyle.Crew, Black, Outfit.TShirt, Ink.Hex("#D9663A"), Ink.Hex("#F2F0E6"), Prop: Prop.Phone, SkinTone: 0.7, Mood: Expression.Grin, Face: new(FaceShape.Round, EyeShape.Crescent, BrowShape.Thick, NoseShape.Broad, 1.2f)),
        new("ajie", false, AgeGroup.Young, HairStyle.SidePart, Black, Outfit.Jacket, Ink.Hex("#3E6F8F"), Ink.Hex("#2A4A60"), Prop: Prop.Chart, Glasses: true, SkinTone: 0.45, Face: new(FaceShape.Long, EyeShape.Almond, BrowShape.Straight, NoseShape.Straight)),
        new("xiaoshitou", false, AgeGroup.Child, HairStyle.Short, Black, Outfit.TShirt, Ink.Hex("#5F9A5A"), Ink.Hex("#F2F0E6"), Prop: Prop.RedScarf, SkinTone: 0.65, Mood: Expression.Grin, Face: new(FaceShape.Round, EyeShape.Round, BrowShape.Straight, NoseShape.Button)),
        new("uncle_san", false, AgeGroup.Old, HairStyle.Short, Grey, Outfit.Traditional, Ink.Hex("#2F3F5A"), Ink.Hex("#1E2A3C"), Headwear.FlatCap, Prop.Book, Beard: Beard.Moustache, SkinTone: 0.7, Face: new(FaceShape.Long, EyeShape.Droopy, BrowShape.Thick, NoseShape.Long)),
        new("accountant_qian", false, AgeGroup.Middle, HairStyle.SidePart, Black, Outfit.Vest, Ink.Hex("#6A6A5A"), Ink.Hex("#E8E2D0"), Prop: Prop.Abacus, Glasses: true, SkinTone: 0.5, Mood: Expression.Worried, Face: new(FaceShape.Long, EyeShape.Narrow, BrowShape.Thin, NoseShape.Long, 0.8f), GreyTemples: true),
        new("auntie_zhang", true, AgeGroup.Middle, HairStyle.Perm, DarkBrown, Outfit.Apron, Ink.Hex("#6A8F5A"), Ink.Hex("#C8372D"), SkinTone: 0.75, Mood: Expression.Grin, Face: new(FaceShape.Round, EyeShape.Crescent, BrowShape.Straight, NoseShape.Broad, 1.15f)),
        new("sister_li", true, AgeGroup.Adult, HairStyle.Ponytail, Black, Outfit.Peasant, Ink.Hex("#5A7FA0"), Ink.Hex("#3A5570"), Prop: Prop.WheatEar, SkinTone: 0.6, Face: new(FaceShape.Oval, EyeShape.Round, BrowShape.Straight, NoseShape.Button)),
        new("farmer_han", false, AgeGroup.Middle, HairStyle.Short, Grey, Outfit.Peasant, Ink.Hex("#7A6A4A"), Ink.Hex("#4E4430"), Headwear.FlatCap, Prop.WheatEar, Beard: Beard.Stubble, SkinTone: 0.85, Face: new(FaceShape.Long, EyeShape.Narrow, BrowShape.Thick, NoseShape.Broad)),
        new("spouse", true, AgeGroup.Adult, HairStyle.Bob, DarkBrown, Outfit.Cardigan, Ink.Hex("#6F8F7A"), Ink.Hex("#F4EFE2"), SkinTone: 0.45, Face: new(FaceShape.Round, EyeShape.Crescent, BrowShape.Arched, NoseShape.Button)),
        // Town and county
        new("clerk_ma", false, AgeGroup.Adult, HairStyle.Short, Black, Outfit.Jacket, Ink.Hex("#52606B"), Ink.Hex("#36414A"), Prop: Prop.Folder, SkinTone: 0.6, Face: new(FaceShape.Oval, EyeShape.Sharp, BrowShape.Angled, NoseShape.Long, 0.85f)),
        new("director_sun", false, AgeGroup.Middle, HairStyle.Balding, Black, Outfit.Jacket, Ink.Hex("#5A5A4A"), Ink.Hex("#3A3A30"), Prop: Prop.Chart, Beard: Beard.Stubble, SkinTone: 0.65, Face: new(FaceShape.Square, EyeShape.Narrow, BrowShape.Thick, NoseShape.Broad, 1.1f)),
        new("boss_qian", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.SuitTie, Ink.Hex("#1E1E22"), Ink.Gold, Prop: Prop.Blueprint, Beard: Beard.Moustache, SkinTone: 0.5, Mood: Expression.Grin, Face: new(FaceShape.Round, EyeShape.Narrow, BrowShape.Thick, NoseShape.Broad, 1.15f)),
        new("secretary_zheng", false, AgeGroup.Young, HairStyle.Short, Black, Outfit.Shirt, Ink.Hex("#F2F0E6"), Ink.Hex("#3F5F8F"), Prop: Prop.Folder, Glasses: true, SkinTone: 0.4, Mood: Expression.Worried, Face: new(FaceShape.Oval, EyeShape.Round, BrowShape.Thin, NoseShape.Straight, 0.85f)),
        new("secretary_he", true, AgeGroup.Young, HairStyle.Ponytail, Black, Outfit.Blouse, Ink.Hex("#DCE6F0"), Ink.Hex("#2F3F5F"), Prop: Prop.Clipboard, SkinTone: 0.3, Face: new(FaceShape.Heart, EyeShape.Round, BrowShape.Thin, NoseShape.Button)),
        new("magistrate_meng", false, AgeGroup.Adult, HairStyle.Crew, Black, Outfit.Jacket, Ink.Hex("#5A6446"), Ink.Hex("#D8CBA8"), Prop: Prop.Clipboard, Glasses: true, SkinTone: 0.72, Face: new(FaceShape.Heart, EyeShape.Round, BrowShape.Angled, NoseShape.Button)),
        new("lao_liu", false, AgeGroup.Old, HairStyle.Balding, Grey, Outfit.Zhongshan, Ink.Hex("#5A5E52"), Ink.Hex("#3E4238"), Prop: Prop.Thermos, Glasses: true, SkinTone: 0.6, Face: new(FaceShape.Square, EyeShape.Crescent, BrowShape.Thick, NoseShape.Broad)),
        new("chief_engineer", false, AgeGroup.Middle, HairStyle.Short, Black, Outfit.Shirt, Ink.Hex("#8FA0B0"), Ink.Hex("#F2F0E6"), Headwear.HardHat, Prop.Blueprint, SkinTone: 0.7, Face: new(FaceShape.Square, EyeShape.Narrow, BrowShape.Thick, NoseShape.Straight), GreyTemples: true),
        new("engineer_water", false, AgeGroup.Adult, HairStyle.Crew, Black, Outfit.Overalls, Ink.Hex("#3F6F5A"), Ink.Hex("#D9CBB0"), Headwear.HardHat, Prop.Blueprint, Glasses: true, SkinTone: 0.6, Face: new(FaceShape.Long, EyeShape.Almond, BrowShape.Straight, NoseShape.Long)),
        new("hospital_head", true, AgeGroup.Middle, HairStyle.Bun, Black, Outfit.LabCoat, Ink.Hex("#F4F3EE"), Ink.Hex("#6F5F8F"), Prop: Prop.Stethoscope, Glasses: true, SkinTone: 0.4, Face: new(FaceShape.Square, EyeShape.Sharp, BrowShape.Straight, NoseShape.Straight), GreyTemples: true),
        new("reporter_province", true, AgeGroup.Adult, HairStyle.Bob, DarkBrown, Outfit.Jacket, Ink.Hex("#A0523A"), Ink.Hex("#6A3424"), Prop: Prop.Camera, Glasses: true, SkinTone: 0.4, Face: new(FaceShape.Long, EyeShape.Sharp, BrowShape.Arched, NoseShape.Straight)),
        // City and province
        new("vice_mayor_wei", false, AgeGroup.Adult, HairStyle.SidePart, Black, Outfit.SuitTie, Ink.Hex("#3A4050"), Ink.Hex("#3F5F8F"), Prop: Prop.Folder, Extra: Prop.RedPin, SkinTone: 0.45, Face: new(FaceShape.Long, EyeShape.Sharp, BrowShape.Angled, NoseShape.Straight, 0.9f)),
        new("mayor_qin", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.SuitTie, Ink.Hex("#202630"), Ink.Vermilion, Prop: Prop.Chart, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.5, Mood: Expression.Stern, Face: new(FaceShape.Square, EyeShape.Narrow, BrowShape.Thick, NoseShape.Broad), GreyTemples: true),
        new("vice_governor_fang", false, AgeGroup.Middle, HairStyle.SidePart, Grey, Outfit.Zhongshan, Ink.Hex("#3A3F44"), Ink.Hex("#22262A"), Prop: Prop.Folder, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.45, Face: new(FaceShape.Round, EyeShape.Almond, BrowShape.Straight, NoseShape.Straight)),
        new("governor_wu", false, AgeGroup.Old, HairStyle.SidePart, Silver, Outfit.Zhongshan, Ink.Hex("#2A2E33"), Ink.Hex("#1A1D20"), Prop: Prop.Seal, Extra: Prop.RedPin, SkinTone: 0.55, Mood: Expression.Stern, Face: new(FaceShape.Long, EyeShape.Droopy, BrowShape.Thick, NoseShape.Long)),
        new("economist_he", false, AgeGroup.Old, HairStyle.Balding, Silver, Outfit.Vest, Ink.Hex("#6A5A4A"), Ink.Hex("#E8E2D0"), Prop: Prop.Chart, Glasses: true, Beard: Beard.Moustache, SkinTone: 0.45, Face: new(FaceShape.Long, EyeShape.Narrow, BrowShape.Thin, NoseShape.Long)),
        new("chief_designer", true, AgeGroup.Middle, HairStyle.Bob, Black, Outfit.LabCoat, Ink.Hex("#F4F3EE"), Ink.Hex("#3F6FA0"), Prop: Prop.Rocket, Glasses: true, SkinTone: 0.35, Face: new(FaceShape.Heart, EyeShape.Round, BrowShape.Arched, NoseShape.Button), GreyTemples: true),
        // The inspection teams
        new("inspector_kaocha", true, AgeGroup.Middle, HairStyle.Bob, Black, Outfit.SuitTie, Ink.Hex("#3A4456"), Ink.Hex("#C9A45A"), Prop: Prop.Folder, SkinTone: 0.5, Mood: Expression.Stern, Face: new(FaceShape.Square, EyeShape.Sharp, BrowShape.Straight, NoseShape.Straight, 0.85f)),
        new("inspector_xunshi", true, AgeGroup.Adult, HairStyle.Long, Black, Outfit.SuitTie, Ink.Hex("#2B2F36"), Ink.Vermilion, Prop: Prop.Clipboard, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.35, Mood: Expression.Stern, Face: new(FaceShape.Long, EyeShape.Narrow, BrowShape.Angled, NoseShape.Button, 0.8f)),
        // The capital
        new("minister_bu", true, AgeGroup.Middle, HairStyle.Bun, DarkBrown, Outfit.SuitTie, Ink.Hex("#45395C"), Ink.Hex("#F4EFE2"), Prop: Prop.Folder, Extra: Prop.RedPin, SkinTone: 0.45, Face: new(FaceShape.Oval, EyeShape.Almond, BrowShape.Arched, NoseShape.Straight), GreyTemples: true),
        new("minister_finance", true, AgeGroup.Old, HairStyle.Perm, Grey, Outfit.SuitTie, Ink.Hex("#2F4A3F"), Ink.Gold, Prop: Prop.Chart, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.4, Mood: Expression.Stern, Face: new(FaceShape.Round, EyeShape.Droopy, BrowShape.Straight, NoseShape.Button)),
        new("defence_minister", false, AgeGroup.Old, HairStyle.Crew, Silver, Outfit.Military, Ink.Hex("#4F6140"), Ink.Vermilion, Headwear.OfficerCap, Prop.Medal, SkinTone: 0.6, Mood: Expression.Stern, Face: new(FaceShape.Square, EyeShape.Narrow, BrowShape.Thick, NoseShape.Broad)),
        new("ambassador", true, AgeGroup.Middle, HairStyle.Bun, Auburn, Outfit.SuitTie, Ink.Hex("#2F3F5F"), Ink.Gold, Prop: Prop.FlagPin, Extra: Prop.Pearls, Foreign: true, SkinTone: 0.08, Face: new(FaceShape.Long, EyeShape.Sharp, BrowShape.Arched, NoseShape.Long)),
    ];
}

/*
 * Holds the look of each trade and office that content refers to by name, as plain data with no
 * drawing. Every entry in Trades is a RoleLook: name, sex, age, hair, dress and two colours come
 * first, and whatever an entry leaves out falls back to the record's defaults, such as a smile, no
 * glasses and a skin tone of 0.5. All joins these entries to PeopleCatalog.People, and is the only
 * way to reach Trades from outside. The hair colours are shared static fields that must be set
 * before Trades is built, so their place above it matters.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>
/// The card people, by the resource name the content uses: the trades and offices that appear once or
/// twice, and (in <see cref="PeopleCatalog"/>) the named people who come back card after card.
/// </summary>
public static class RoleCatalog
{
    /// <summary>
    /// These colour fields must stay above Trades. Static initialisers run in the order they are
    /// written, and the Trades initialiser copies the colours into its entries as it runs. A colour
    /// declared below it would still hold the default SKColor, which is fully transparent, when it
    /// is copied, and nothing would fail to compile or throw. Black is the usual hair of the young
    /// and the working-age entries; the middle-aged ones who are starting to grey, such as
    /// county_official, keep it and set GreyTemples instead of taking Grey.
    /// </summary>
    public static readonly SKColor Black = Ink.Hex("#241C1A");
    /// <summary>
    /// The softer alternative to Black, used from the young wife up to middle-aged entries such as
    /// farmer_woman and factory_boss. The monk carries it too although his style is Shaved, because
    /// HairColor has no default and every entry must give one. The mother pairs it with
    /// GreyTemples, which shows her age without moving her to Grey. Changing the value recolours
    /// every entry that names it; to change one person, give that entry its own Ink.Hex value, as
    /// tycoon does.
    /// </summary>
    public static readonly SKColor DarkBrown = Ink.Hex("#3A2A20");
    /// <summary>
    /// Sits between the dark colours and Silver. Two of the old entries have it, farmer_old and
    /// minister, and so does the general, who is only middle-aged: hair colour is chosen entry by
    /// entry and is not worked out from AgeGroup. Changing an entry's age therefore leaves its hair
    /// as it was, and both arguments have to be edited together.
    /// </summary>
    public static readonly SKColor Grey = Ink.Hex("#8C8680");
    /// <summary>
    /// The whitest hair here, and in Trades it goes only to old people: village_elder, grandma,
    /// professor and old_cadre. It colours HairColor alone. A beard is a separate argument, so the
    /// elder's Beard.LongWhite is picked on its own and does not follow from this value.
    /// </summary>
    public static readonly SKColor Silver = Ink.Hex("#D8D4CC");
    /// <summary>
    /// Worn in Trades by foreign_guest alone, together with Foreign: true and a skin tone of 0.1.
    /// The three are independent arguments: picking this colour does not set the flag or lighten
    /// the skin, so a new foreign entry has to state all of them.
    /// </summary>
    public static readonly SKColor Blond = Ink.Hex("#D9B46A");
    /// <summary>
    /// The counterpart of Blond for foreign_envoy, who also sets Foreign and has the lowest skin
    /// tone in Trades, 0.05; the highest is farmer_old at 0.8. SkinTone is a plain double that
    /// RoleLook does not check, so keeping new values near that span is up to whoever adds the
    /// entry.
    /// </summary>
    public static readonly SKColor Auburn = Ink.Hex("#7A3F24");

    /// <summary>
    /// Builds a new list on every read, trades first and then the named people, so a caller that
    /// needs it repeatedly should keep the result. People is read only here, when All is called,
    /// and not while this class sets up its static fields; PeopleCatalog can therefore use the
    /// colours above without the two initialisers waiting on each other. Names are unique within
    /// Trades, but nothing here compares them with those in People, so check both lists before
    /// adding one. Hat and Prop follow Accent by position: an entry with no hat must write Prop: by
    /// name, as child does.
    /// </summary>
    public static IReadOnlyList<RoleLook> All => [.. Trades, .. PeopleCatalog.People];

    // Each rank of official is told by the dress: the town cadre's zip jacket, the county head's dark
    // suit and tea flask, the city's pinstripe and glasses, the province's buttoned tunic and seal.
    private static IReadOnlyList<RoleLook> Trades { get; } =
    [
        new("farmer_old", false, AgeGroup.Old, HairStyle.Short, Grey, Outfit.Peasant, Ink.Hex("#5E6B7A"), Ink.Hex("#3C4652"), Headwear.StrawHat, Prop.WheatEar, Beard: Beard.Stubble, SkinTone: 0.8, Mood: Expression.Worried),
        new("farmer_woman", true, AgeGroup.Middle, HairStyle.Bun, DarkBrown, Outfit.Peasant, Ink.Hex("#B5523B"), Ink.Hex("#7B2E22"), Headwear.Headscarf, Prop.WheatEar, SkinTone: 0.7),
        new("village_elder", false, AgeGroup.Old, HairStyle.Balding, Silver, Outfit.Traditional, Ink.Hex("#4A4038"), Ink.Hex("#2E2721"), Prop: Prop.Pipe, Beard: Beard.LongWhite, SkinTone: 0.65),
        new("grandma", true, AgeGroup.Old, HairStyle.Bun, Silver, Outfit.Traditional, Ink.Hex("#6B3B5A"), Ink.Hex("#4A2740"), SkinTone: 0.55),
        new("child", false, AgeGroup.Child, HairStyle.Crew, Black, Outfit.TShirt, Ink.Hex("#F2F0E6"), Ink.Vermilion, Prop: Prop.RedScarf, Extra: Prop.Pinwheel, SkinTone: 0.45, Mood: Expression.Grin),
        new("village_teacher", true, AgeGroup.Young, HairStyle.Ponytail, Black, Outfit.Cardigan, Ink.Hex("#7FA38A"), Ink.Hex("#F4EFE2"), Prop: Prop.Book, SkinTone: 0.4),
        new("village_doctor", false, AgeGroup.Middle, HairStyle.Short, DarkBrown, Outfit.LabCoat, Ink.Hex("#F4F3EE"), Ink.Hex("#6E8A9E"), Prop: Prop.Stethoscope, SkinTone: 0.6),
        new("shopkeeper", true, AgeGroup.Middle, HairStyle.Perm, DarkBrown, Outfit.Apron, Ink.Hex("#D98A4E"), Ink.Hex("#C8372D"), Prop: Prop.Bottle, SkinTone: 0.5, Mood: Expression.Grin),
        new("village_accountant", false, AgeGroup.Middle, HairStyle.SidePart, Black, Outfit.Zhongshan, Ink.Hex("#5B6E62"), Ink.Hex("#3C4A41"), Prop: Prop.Abacus, Glasses: true, SkinTone: 0.55),
        new("young_villager", false, AgeGroup.Young, HairStyle.Short, Black, Outfit.TShirt, Ink.Hex("#3E7CB1"), Ink.Hex("#F2F0E6"), Prop: Prop.Phone, SkinTone: 0.55, Mood: Expression.Grin),
        new("town_clerk", true, AgeGroup.Young, HairStyle.Bob, Black, Outfit.Blouse, Ink.Hex("#F3F0E8"), Ink.Hex("#4F6D8F"), Prop: Prop.Folder, SkinTone: 0.35, Mood: Expression.Worried),
        new("town_official", false, AgeGroup.Adult, HairStyle.Crew, Black, Outfit.Jacket, Ink.Hex("#7A7558"), Ink.Hex("#4A4838"), Prop: Prop.EnamelMug, SkinTone: 0.65, Face: new(FaceShape.Square, EyeShape.Almond, BrowShape.Thick, NoseShape.Broad)),
        new("secretary_f", true, AgeGroup.Young, HairStyle.Long, Black, Outfit.Blouse, Ink.Hex("#F6EEF0"), Ink.Hex("#A8324A"), Prop: Prop.Clipboard, SkinTone: 0.3),
        new("secretary_m", false, AgeGroup.Young, HairStyle.Short, Black, Outfit.SuitTie, Ink.Hex("#7C8492"), Ink.Hex("#3F5F8F"), Prop: Prop.Clipboard, Glasses: true, SkinTone: 0.4, Face: new(FaceShape.Long, EyeShape.Round, BrowShape.Thin, NoseShape.Straight, 0.85f)),
        new("merchant", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.Traditional, Ink.Hex("#7A2E2A"), Ink.Gold, Prop: Prop.Ingot, Beard: Beard.Moustache, SkinTone: 0.45, Mood: Expression.Grin),
        new("developer", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.SuitTie, Ink.Hex("#C9B48A"), Ink.Hex("#8E2119"), Prop: Prop.Blueprint, SkinTone: 0.45, Mood: Expression.Grin),
        new("factory_boss", false, AgeGroup.Middle, HairStyle.Balding, DarkBrown, Outfit.SuitTie, Ink.Hex("#55504A"), Ink.Hex("#2F4A6B"), Headwear.HardHat, Prop.Clipboard, SkinTone: 0.6),
        new("police", false, AgeGroup.Adult, HairStyle.Crew, Black, Outfit.Police, Ink.Hex("#9DB6CF"), Ink.Hex("#1F2F4A"), Headwear.PoliceCap, SkinTone: 0.5, Mood: Expression.Stern),
        new("policewoman", true, AgeGroup.Young, HairStyle.Bob, Black, Outfit.Police, Ink.Hex("#9DB6CF"), Ink.Hex("#1F2F4A"), Headwear.PoliceCap, SkinTone: 0.35, Mood: Expression.Stern),
        new("journalist", true, AgeGroup.Young, HairStyle.Bob, DarkBrown, Outfit.Blouse, Ink.Hex("#D7603F"), Ink.Hex("#F4EFE2"), Prop: Prop.Microphone, SkinTone: 0.35),
        new("journalist_m", false, AgeGroup.Adult, HairStyle.Short, DarkBrown, Outfit.Vest, Ink.Hex("#8A7A52"), Ink.Hex("#E8E2D0"), Prop: Prop.Camera, Beard: Beard.Stubble, SkinTone: 0.5),
        new("engineer", false, AgeGroup.Adult, HairStyle.Short, Black, Outfit.Shirt, Ink.Hex("#6F8FA8"), Ink.Hex("#F2F0E6"), Headwear.HardHat, Prop.Blueprint, Glasses: true, SkinTone: 0.5),
        new("scientist", true, AgeGroup.Adult, HairStyle.Bun, Black, Outfit.LabCoat, Ink.Hex("#F4F3EE"), Ink.Hex("#5F7F6F"), Prop: Prop.Flask, Glasses: true, SkinTone: 0.35),
        new("doctor", true, AgeGroup.Adult, HairStyle.Ponytail, DarkBrown, Outfit.LabCoat, Ink.Hex("#F4F3EE"), Ink.Hex("#8FB3C9"), Prop: Prop.Stethoscope, SkinTone: 0.35),
        new("professor", false, AgeGroup.Old, HairStyle.Balding, Silver, Outfit.Cardigan, Ink.Hex("#8A6A4A"), Ink.Hex("#F2F0E6"), Prop: Prop.Book, Glasses: true, Beard: Beard.Goatee, SkinTone: 0.45),
        new("student", true, AgeGroup.Young, HairStyle.Long, Black, Outfit.Cardigan, Ink.Hex("#E7C9A0"), Ink.Hex("#FFFFFF"), Prop: Prop.Book, SkinTone: 0.3),
        new("worker", false, AgeGroup.Adult, HairStyle.Crew, Black, Outfit.Overalls, Ink.Hex("#3F5F8A"), Ink.Hex("#D9CBB0"), Headwear.HardHat, Prop.Wrench, Beard: Beard.Stubble, SkinTone: 0.75),
        new("petitioner", true, AgeGroup.Middle, HairStyle.Perm, DarkBrown, Outfit.Peasant, Ink.Hex("#6D7A4F"), Ink.Hex("#4A5535"), Prop: Prop.Placard, SkinTone: 0.65, Mood: Expression.Worried),
        new("county_official", false, AgeGroup.Middle, HairStyle.SidePart, Black, Outfit.SuitTie, Ink.Hex("#2B3A55"), Ink.Vermilion, Prop: Prop.Thermos, Extra: Prop.RedPin, SkinTone: 0.55, Face: new(FaceShape.Round, EyeShape.Narrow, BrowShape.Straight, NoseShape.Broad, 1.15f), GreyTemples: true),
        new("city_official", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.SuitTie, Ink.Hex("#262B33"), Ink.Hex("#7A1E24"), Prop: Prop.Folder, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.45, Mood: Expression.Stern, Face: new(FaceShape.Long, EyeShape.Sharp, BrowShape.Angled, NoseShape.Long, 0.9f)),
        new("province_official", false, AgeGroup.Middle, HairStyle.Slick, Black, Outfit.SuitTie, Ink.Hex("#3A3840"), Ink.Gold, Prop: Prop.FountainPen, Extra: Prop.FlagPin, Glasses: true, Beard: Beard.Moustache, SkinTone: 0.42, Face: new(FaceShape.Round, EyeShape.Crescent, BrowShape.Straight, NoseShape.Broad), GreyTemples: true),
        new("minister", true, AgeGroup.Old, HairStyle.Perm, Grey, Outfit.Zhongshan, Ink.Hex("#5A2A3A"), Ink.Hex("#E8D8C0"), Prop: Prop.Pearls, Extra: Prop.RedPin, Glasses: true, SkinTone: 0.5, Face: new(FaceShape.Round, EyeShape.Crescent, BrowShape.Thin, NoseShape.Button)),
        new("general", false, AgeGroup.Middle, HairStyle.Crew, Grey, Outfit.Military, Ink.Hex("#4F6140"), Ink.Vermilion, Headwear.OfficerCap, Prop.Medal, SkinTone: 0.6, Mood: Expression.Stern),
        new("foreign_guest", false, AgeGroup.Middle, HairStyle.SidePart, Blond, Outfit.SuitTie, Ink.Hex("#3A4A6A"), Ink.Hex("#B83A3A"), Prop: Prop.FlagPin, Beard: Beard.Full, Foreign: true, SkinTone: 0.1, Mood: Expression.Grin),
        new("foreign_envoy", true, AgeGroup.Adult, HairStyle.Curly, Auburn, Outfit.Blouse, Ink.Hex("#2F5F7F"), Ink.Gold, Prop: Prop.FlagPin, Extra: Prop.Pearls, Foreign: true, SkinTone: 0.05),
        new("economist", false, AgeGroup.Middle, HairStyle.SidePart, DarkBrown, Outfit.SuitTie, Ink.Hex("#5A4A3A"), Ink.Hex("#3F7F6A"), Prop: Prop.Chart, Glasses: true, SkinTone: 0.45),
        new("banker", true, AgeGroup.Middle, HairStyle.Bun, Black, Outfit.SuitTie, Ink.Hex("#2A2A2E"), Ink.Gold, Prop: Prop.Coin, Extra: Prop.Pearls, SkinTone: 0.35),
        new("monk", false, AgeGroup.Adult, HairStyle.Shaved, DarkBrown, Outfit.MonkRobe, Ink.Hex("#D08A2E"), Ink.Hex("#9A3A1E"), Prop: Prop.PrayerBeads, SkinTone: 0.55),
        new("chef", false, AgeGroup.Middle, HairStyle.Short, Black, Outfit.ChefWhites, Ink.Hex("#F7F6F1"), Ink.Vermilion, Headwear.ChefHat, Prop.Ladle, Beard: Beard.Moustache, SkinTone: 0.55, Mood: Expression.Grin),
        new("driver", false, AgeGroup.Adult, HairStyle.Short, Black, Outfit.Shirt, Ink.Hex("#DDE3E8"), Ink.Hex("#2E3440"), Headwear.FlatCap, Prop.SteeringWheel, SkinTone: 0.6),
        new("old_cadre", false, AgeGroup.Old, HairStyle.Short, Silver, Outfit.Cardigan, Ink.Hex("#4A5A6A"), Ink.Hex("#E8E2D0"), Prop: Prop.Fan, Glasses: true, Beard: Beard.Moustache, SkinTone: 0.6, Face: new(FaceShape.Square, EyeShape.Droopy, BrowShape.Thick, NoseShape.Long)),
        new("wife", true, AgeGroup.Young, HairStyle.Long, DarkBrown, Outfit.Blouse, Ink.Hex("#E59A8C"), Ink.Hex("#FFFFFF"), Extra: Prop.Pearls, SkinTone: 0.3),
        new("mother", true, AgeGroup.Middle, HairStyle.Bun, DarkBrown, Outfit.Cardigan, Ink.Hex("#A35A4A"), Ink.Hex("#F2E8D8"), SkinTone: 0.55, Mood: Expression.Worried, Face: new(FaceShape.Round, EyeShape.Droopy, BrowShape.Arched, NoseShape.Button), GreyTemples: true),
        new("advisor", false, AgeGroup.Middle, HairStyle.Bun, Black, Outfit.ScholarRobe, Ink.Hex("#2F4A6B"), Ink.Hex("#F4EFE2"), Prop: Prop.Fan, Beard: Beard.Goatee, SkinTone: 0.4),
        new("auditor", true, AgeGroup.Middle, HairStyle.Bun, Black, Outfit.SuitTie, Ink.Hex("#4A4E56"), Ink.Hex("#A8324A"), Prop: Prop.Folder, Glasses: true, SkinTone: 0.45, Mood: Expression.Stern, Face: new(FaceShape.Square, EyeShape.Narrow, BrowShape.Straight, NoseShape.Straight, 0.8f)),
        new("tycoon", true, AgeGroup.Adult, HairStyle.Bob, Ink.Hex("#4A2420"), Outfit.Blouse, Ink.Hex("#7A1F3D"), Ink.Gold, Prop: Prop.Pearls, Extra: Prop.Ingot, SkinTone: 0.25, Mood: Expression.Grin, Face: new(FaceShape.Heart, EyeShape.Sharp, BrowShape.Arched, NoseShape.Straight)),
    ];
}

using Shitu.Forge.Core;
using Shitu.Forge.Portraits;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>
/// The people of the ending scenes, painted by the portrait painter so they belong to the cards' world:
/// each as a body, a head that can nod and turn, and a back for walking away.
/// </summary>
public sealed class FigureCast(ForgeContext context, Lettering lettering)
{
    public const int PartSize = 256;

    // The neck sits this far below the middle of a bust, as a share of its size.
    public const double NeckDrop = (300.0 - Figure.Size / 2.0) / Figure.Size;

    private static readonly RoleLook Me = new("ending_me", false, AgeGroup.Middle, HairStyle.SidePart, RoleCatalog.Black, Outfit.SuitTie,
        Ink.Hex("#2B3A55"), Ink.Vermilion, Extra: Prop.RedPin, SkinTone: 0.5, Face: new(FaceShape.Oval, EyeShape.Almond, BrowShape.Straight, NoseShape.Straight));

    private static readonly RoleLook Elder = new("ending_elder", false, AgeGroup.Old, HairStyle.Balding, RoleCatalog.Silver, Outfit.Cardigan,
        Ink.Hex("#8A6A4A"), Ink.Hex("#F2E8D8"), SkinTone: 0.55, Face: new(FaceShape.Oval, EyeShape.Crescent, BrowShape.Thick, NoseShape.Straight));

    public static IReadOnlyList<(string Name, RoleLook Look)> Cast { get; } =
    [
        ("Me", Me),
        ("MeSad", Me with { Mood = Expression.Worried }),
        ("Elder", Elder),
        ("FarmerMan", Named("farmer_old")),
        ("FarmerWoman", Named("farmer_woman")),
        ("Worker", Named("worker")),
        ("Youth", Named("young_villager")),
        ("Granny", Named("grandma")),
        ("Petitioner", Named("petitioner")),
        ("CountyHead", Named("county_official")),
        ("CityHead", Named("city_official")),
        ("Boss", Named("boss_qian")),
        ("Police", Named("police")),
    ];

    // The official of the endings is a whole figure of his own (HeroPainter); of him only the two faces are painted here.
    private static bool HeadOnly(string cast) => cast is "Me" or "MeSad";

    public void Paint()
    {
        PaintHero();
        var painter = new PortraitPainter(lettering);
        var backs = new BackPainter();
        foreach (var (name, look) in Cast)
        {
            var (body, head) = painter.PaintLayers(look);
            using (body)
            using (head)
            using (var back = backs.Paint(look))
            {
                Write(name + "Head", head);
                if (HeadOnly(name))
                {
                    continue;
                }
                Write(name + "Body", body);
                Write(name + "Back", back);
            }
        }
    }

    // The official's whole figure, once per costume; the county suit is the skeleton's own.
    private void PaintHero()
    {
        var skin = HeroPainter.SkinOf(Me);
        foreach (var costume in Costume.All)
        {
            var folder = PartPainter.Folder + costume.Folder;
            using var torso = HeroPainter.Torso(costume, skin);
            using var arm = HeroPainter.Arm(costume, skin);
            using var leg = HeroPainter.Leg(costume);
            PngFile.WritePacked(context.Resource(folder + "HeroTorso.png"), torso);
            PngFile.WritePacked(context.Resource(folder + "HeroArm.png"), arm);
            PngFile.WritePacked(context.Resource(folder + "HeroLeg.png"), leg);
        }
    }

    private static RoleLook Named(string name) => RoleCatalog.All.First(look => look.Name == name);

    private void Write(string part, SKBitmap painted)
    {
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        using var small = painted.Resize(new SKImageInfo(PartSize, PartSize, SKColorType.Rgba8888, SKAlphaType.Premul), sampling)
            ?? throw new InvalidOperationException("figure resize failed: " + part);
        PngFile.WritePacked(context.Resource(PartPainter.Folder + part + ".png"), small);
    }
}

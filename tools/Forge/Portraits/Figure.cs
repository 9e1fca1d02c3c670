using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>Proportions of one bust on the 512 px portrait canvas, derived from sex and age.</summary>
public sealed class Figure
{
    public const int Size = 512;

    public Figure(RoleLook look)
    {
        Look = look;
        var child = look.Age == AgeGroup.Child;
        // Small per-person differences so no two faces are the same template.
        var rng = ForgeContext.RngFor("face/" + look.Name);
        Traits = FaceTraits.For(look);
        var (wide, tall) = Traits.Shape switch
        {
            FaceShape.Round => (1.07f, 0.93f),
            FaceShape.Long => (0.91f, 1.09f),
            FaceShape.Square => (1.04f, 0.98f),
            FaceShape.Heart => (1.02f, 1f),
            _ => (1f, 1f),
        };
        Cx = Size / 2f;
        Cy = child ? 236 : 200;
        Rx = (child ? 76 : look.Female ? 68 : 73) * wide * (float)rng.Range(0.96, 1.04);
        Ry = (child ? 80 : look.Female ? 86 : 90) * tall * (float)rng.Range(0.97, 1.03);
        EyeSpread = (float)rng.Range(0.37, 0.43);
        Build = BuildOf(look);
        var (breadth, neck) = Build switch
        {
            BodyBuild.Slim => (0.86f, 0.88f),
            BodyBuild.Broad => (1.1f, 1.12f),
            BodyBuild.Stout => (1.16f, 1.3f),
            _ => (1f, 1f),
        };
        ShoulderY = (child ? 372 : Cy + 148) + (Build == BodyBuild.Stout ? -6 : Build == BodyBuild.Slim ? 6 : 0);
        HalfWidth = (child ? 150 : look.Female ? 178 : 205) * breadth;
        NeckHalf = (child ? 24 : look.Female ? 22 : 28) * neck;
        Skin = SkinColour(look);
    }

    public RoleLook Look { get; }

    /// <summary>Slim, average, broad-shouldered or stout: four builds, so the busts are not one body.</summary>
    public BodyBuild Build { get; }

    // Fixed from the name, so a person keeps their build; children are all of a child's build.
    private static BodyBuild BuildOf(RoleLook look) =>
        look.Age == AgeGroup.Child ? BodyBuild.Average : (BodyBuild)(Rng.Hash("build/" + look.Name) % 4);

    public FaceTraits Traits { get; }

    public float Cx { get; }

    public float Cy { get; }

    public float Rx { get; }

    public float Ry { get; }

    public float ShoulderY { get; }

    public float HalfWidth { get; }

    public float NeckHalf { get; }

    public SKColor Skin { get; }

    public SKColor SkinShadow => Ink.Darker(Skin, 0.22);

    public float EyeY => Cy + 8;

    public float EyeSpread { get; }

    public float EyeDx => Rx * EyeSpread;

    public float ChinY => Cy + Ry;

    /// <summary>Face outline: round crown, cheeks narrowing to a chin whose width the face's shape sets.</summary>
    public SKPath FacePath()
    {
        var soft = Look.Female || Look.Age == AgeGroup.Child;
        var (jaw, cheek) = Traits.Shape switch
        {
            FaceShape.Round => (0.72f, 0.85f),
            FaceShape.Square => (soft ? 0.7f : 0.88f, 0.8f),
            FaceShape.Heart => (0.22f, 0.6f),
            FaceShape.Long => (soft ? 0.4f : 0.5f, 0.75f),
            _ => (soft ? 0.42f : 0.55f, 0.7f),
        };
        var p = new SKPath();
        p.MoveTo(Cx - Rx, Cy);
        p.CubicTo(Cx - Rx, Cy + Ry * cheek, Cx - Rx * jaw, Cy + Ry, Cx, Cy + Ry);
        p.CubicTo(Cx + Rx * jaw, Cy + Ry, Cx + Rx, Cy + Ry * cheek, Cx + Rx, Cy);
        p.CubicTo(Cx + Rx, Cy - Ry * 0.6f, Cx + Rx * 0.6f, Cy - Ry, Cx, Cy - Ry);
        p.CubicTo(Cx - Rx * 0.6f, Cy - Ry, Cx - Rx, Cy - Ry * 0.6f, Cx - Rx, Cy);
        p.Close();
        return p;
    }

    /// <summary>Shoulders and chest down to the bottom edge.</summary>
    public SKPath TorsoPath()
    {
        var p = new SKPath();
        var y = ShoulderY;
        var w = HalfWidth;
        p.MoveTo(Cx - NeckHalf - 22, y - 14);
        p.CubicTo(Cx - w * 0.7f, y - 8, Cx - w * 0.95f, y + 10, Cx - w, y + 75);
        p.LineTo(Cx - w - 12, Size + 10);
        p.LineTo(Cx + w + 12, Size + 10);
        p.LineTo(Cx + w, y + 75);
        p.CubicTo(Cx + w * 0.95f, y + 10, Cx + w * 0.7f, y - 8, Cx + NeckHalf + 22, y - 14);
        p.Close();
        return p;
    }

    private static SKColor SkinColour(RoleLook look)
    {
        var light = Ink.Hex("#F8DCC0");
        var dark = Ink.Hex("#C98E62");
        return Ink.Mix(light, dark, look.SkinTone);
    }
}

using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>
/// What the official of the endings wears at each stage of a career: village cloth, a township work jacket,
/// a county suit without a tie, a city suit and tie, a provincial tunic, a national dark suit. The county
/// suit is the skeleton's own; the others are the same parts under a folder of their name, which the
/// summary swaps in for the rank the run reached.
/// </summary>
public sealed record Costume(string Name, SKColor Jacket, SKColor Trousers, SKColor Shoes, SKColor Shirt, SKColor? Tie, Collar Collar)
{
    public static readonly Costume Village = new("Village", Ink.Hex("#3E5C84"), Ink.Hex("#2E3440"), Ink.Hex("#2A2420"), Ink.Hex("#3E5C84"), null, Collar.Frog);
    public static readonly Costume Town = new("Town", Ink.Hex("#8A7A52"), Ink.Hex("#4A4A46"), Ink.Hex("#3A2C22"), Ink.Hex("#E8E2D0"), null, Collar.Zip);
    public static readonly Costume County = new("County", Ink.Hex("#6E6A62"), Ink.Hex("#55524C"), Ink.Hex("#2A201A"), Ink.Hex("#F2EEE4"), null, Collar.Open);
    public static readonly Costume City = new("City", Ink.Hex("#2B3A55"), Ink.Hex("#243148"), Ink.Hex("#1A1512"), Ink.Hex("#F6F4EE"), Ink.Hex("#3C6FB0"), Collar.Lapel);
    public static readonly Costume Province = new("Province", Ink.Hex("#3A3E44"), Ink.Hex("#33363B"), Ink.Hex("#161210"), Ink.Hex("#3A3E44"), null, Collar.Stand);
    public static readonly Costume Nation = new("Nation", Ink.Hex("#1C1E24"), Ink.Hex("#1A1C21"), Ink.Hex("#0E0C0A"), Ink.Hex("#FAFAF6"), Ink.Vermilion, Collar.Lapel);

    /// <summary>The skeleton names the county suit; every other costume lives in a folder of its own.</summary>
    public static Costume Default => County;

    public static IReadOnlyList<Costume> All { get; } = [Village, Town, County, City, Province, Nation];

    public string Folder => this == Default ? "" : Name + "/";
}

public enum Collar { Frog, Zip, Open, Lapel, Stand }

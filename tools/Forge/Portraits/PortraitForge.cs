using System.Text.Json.Nodes;
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>
/// Paints every portrait the card table names, and no other: each person's usual face, and the faces
/// the cards ask for ("county_official-worried"; ContentGen names them from Content/expressions.txt).
/// Run ContentGen first when the expressions change.
/// </summary>
public sealed class PortraitForge(ForgeContext context)
{
    // The card shows a portrait at its own pixel size, and a card can only swing sideways while it is
    // narrower than 608 units; 360 px leaves a card of about 400 units its full, lively drag.
    public const int OutputSize = 360;

    private const string Folder = "Texture/UI/Role/";

    public void Run()
    {
        using var lettering = new Lettering(context.FontPath);
        var painter = new PortraitPainter(lettering);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        var named = NamedByCards();
        foreach (var name in named)
        {
            var look = LookOf(name);
            using var painted = painter.Paint(look);
            using var bitmap = painted.Resize(new SKImageInfo(OutputSize, OutputSize, SKColorType.Rgba8888, SKAlphaType.Premul), sampling)
                ?? throw new InvalidOperationException("portrait resize failed: " + name);
            PngFile.WritePacked(context.Resource(Folder + name + ".png"), bitmap);
        }
        // A portrait no card names any more goes, so none ships unseen.
        foreach (var file in Directory.GetFiles(context.Resource(Folder), "*.png"))
        {
            if (!named.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>The look of a portrait name: the person's, with the named expression when there is one.</summary>
    public static RoleLook LookOf(string name)
    {
        var mark = name.IndexOf('-', StringComparison.Ordinal);
        var person = mark < 0 ? name : name[..mark];
        var look = RoleCatalog.All.FirstOrDefault(l => l.Name == person) ?? throw new InvalidOperationException("no look for portrait " + name);
        if (mark < 0)
        {
            return look;
        }
        var face = name[(mark + 1)..];
        var mood = Enum.GetValues<Expression>().FirstOrDefault(e => string.Equals(e.ToString(), face, StringComparison.OrdinalIgnoreCase), (Expression)(-1));
        return (int)mood < 0 ? throw new InvalidOperationException($"{name}: no expression called {face}") : look with { Mood = mood };
    }

    private SortedSet<string> NamedByCards()
    {
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(context.ResourceRoot, "Data", "CardData.json")))!.AsArray();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var card in table)
        {
            var name = card!["RoleName"]!.GetValue<string>();
            names.Add(name);
            var mark = name.IndexOf('-', StringComparison.Ordinal);
            if (mark > 0)
            {
                names.Add(name[..mark]);
            }
        }
        return names;
    }
}

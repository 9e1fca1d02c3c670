using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// The official of the ending scenes wears what his rank wore: village cloth, a township jacket, the county
/// suit the animations are drawn in, a city suit and tie, a provincial tunic, a national dark suit. His
/// parts ("Effects/Parts/Hero…") are taken from the costume's folder when it has one.
/// </summary>
public static class EndingCostume
{
    private const string Parts = "Effects/Parts/";
    private const string Hero = Parts + "Hero";

    /// <summary>The costume folder of a rank, or null for the county suit the skeletons name.</summary>
    public static string? FolderOf(int level) => level switch
    {
        <= (int)Rank.VillageHead => "Village",
        <= (int)Rank.TownMayor => "Town",
        <= (int)Rank.CountyMagistrate => null,
        <= (int)Rank.Mayor => "City",
        <= (int)Rank.Stadholder => "Province",
        _ => "Nation",
    };

    /// <summary>Dresses the views' official for the rank; each view's skeleton is built again with the new parts.</summary>
    public static void Dress(int level, params SkeletonView?[] views)
    {
        var folder = FolderOf(level);
        foreach (var view in views)
        {
            if (view is null) continue;
            view.SpriteLoader = path => Load(path, folder);
            view.Data = view.Data;
        }
    }

    private static Sprite? Load(string path, string? folder) =>
        folder is not null && path.StartsWith(Hero, StringComparison.Ordinal)
            ? Resources.LoadSprite(Parts + folder + "/" + path[Parts.Length..], reportMissing: false) ?? Resources.LoadSprite(path)
            : Resources.LoadSprite(path);
}

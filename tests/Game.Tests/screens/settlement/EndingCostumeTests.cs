/*
 * Checks which costume folder belongs to each of the twelve ranks, and that dressing a skeleton
 * changes the official but not the scenery. The second test plays the same animation on an
 * undressed and a dressed view for the same time, then compares their draw lists entry by entry.
 */
using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public sealed class EndingCostumeTests
{
    // Two ranks a costume, the county suit being the one the skeletons are drawn in.
    [Theory]
    [InlineData(0, "Village")]
    [InlineData(1, "Village")]
    [InlineData(2, "Town")]
    [InlineData(3, "Town")]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(6, "City")]
    [InlineData(7, "City")]
    [InlineData(8, "Province")]
    [InlineData(9, "Province")]
    [InlineData(10, "Nation")]
    [InlineData(11, "Nation")]
    public void EachRankHasTheCostumeOfItsStage(int level, string? folder)
    {
        // Null stands for ranks 4 and 5, whose costume is the one already drawn on the skeleton,
        // so there is no folder to swap from.
        Assert.Equal(folder, EndingCostume.FolderOf(level));
    }

    [Fact]
    public void DressingAViewSwapsTheOfficialsPartsAndLeavesTheRestAlone()
    {
        var county = new SkeletonView { Data = Resources.LoadSkeleton("Effects/EndSP") };
        county.SetAnimation(0, "Ani_pocan", false);
        var villager = new SkeletonView { Data = Resources.LoadSkeleton("Effects/EndSP") };
        EndingCostume.Dress(0, villager);
        villager.SetAnimation(0, "Ani_pocan", false);
        county.Advance(3);
        villager.Advance(3);

        // Pairing by position works only if both views draw the same parts in the same order. Zip
        // stops at the shorter list, so the equal counts checked next are needed too.
        var pairs = county.DrawList.Zip(villager.DrawList).ToList();
        Assert.Equal(county.DrawList.Count, villager.DrawList.Count);
        // Entries with zero alpha are left out, so the part compared is one that is seen.
        var torso = Assert.Single(pairs, p => p.First.Sprite?.Name == "HeroTorso" && p.First.Color.A > 0);
        Assert.NotEqual(torso.First.Sprite!.Pixels, torso.Second.Sprite!.Pixels);
        var scene = Assert.Single(pairs, p => p.First.Sprite?.Name == "SceneStreet" && p.First.Color.A > 0);
        Assert.Equal(scene.First.Sprite!.Pixels, scene.Second.Sprite!.Pixels);
    }
}

using System.Globalization;
using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// How hard the answers of each rank hit: the mean over its answers of the summed size of their four
/// stat changes, counting every card any row can show at that rank and the follow-ups they lead to.
/// </summary>
internal static class StakesByRank
{
    public static double[] Measure()
    {
        var content = new ContentView();
        var means = new double[EndingKeys.RankNames.Length];
        for (var rank = 0; rank < means.Length; rank++)
        {
            var cards = new HashSet<int>();
            for (var row = 0; row < CardsPondData.PlaythroughCount; row++)
                foreach (var id in content.PondIds(row, rank))
                {
                    cards.Add(id);
                    if (content.Card(id) is { } card)
                        foreach (var side in ContentView.Sides(card))
                            cards.UnionWith(content.Chain(side.card));
                }
            var sizes = cards.Select(content.Card).OfType<CardContent>().SelectMany(ContentView.Sides).Select(Size).ToList();
            means[rank] = sizes.Count == 0 ? 0 : sizes.Average();
        }
        return means;
    }

    public static void Print(TextWriter output)
    {
        var means = Measure();
        output.WriteLine("mean change per answer: " + string.Join("  ",
            EndingKeys.RankNames.Select((name, rank) => name + " " + Fixed(means[rank]))));
        var low = means[..3].Average();
        output.WriteLine("top three ranks hit " + Fixed(low == 0 ? 0 : means[^3..].Average() / low) + "x as hard as the first three");
    }

    private static int Size(Effect side) =>
        Math.Abs(side.money) + Math.Abs(side.relations) + Math.Abs(side.achievement) + Math.Abs(side.poll);

    private static string Fixed(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}

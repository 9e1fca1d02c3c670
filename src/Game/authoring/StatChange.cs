using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>The sum of some answers' changes to the four stats and the age.</summary>
internal readonly record struct StatChange(long Money, long Relations, long Achievement, long Poll, long Years)
{
    public static StatChange Of(IEnumerable<Effect> answers) => answers.Aggregate(default(StatChange), (sum, a) =>
        new(sum.Money + a.money, sum.Relations + a.relations, sum.Achievement + a.achievement, sum.Poll + a.poll, sum.Years + a.years));

    private long[] Stats => [Money, Relations, Achievement, Poll];

    /// <summary>No stat moves and the age does not grow: going round again changes nothing that ends a run.</summary>
    public bool IsStandstill => Stats.All(s => s == 0) && Years <= 0;

    /// <summary>
    /// Some times round this and some times round the other leave every stat where it was without the
    /// age growing: the stat changes point exactly opposite ways.
    /// </summary>
    public bool CancelsOut(StatChange other)
    {
        var mine = Stats;
        var theirs = other.Stats;
        var pivot = Array.FindIndex(mine, s => s != 0);
        if (pivot < 0 || theirs[pivot] == 0 || Math.Sign(mine[pivot]) == Math.Sign(theirs[pivot])) return false;
        for (var i = 0; i < mine.Length; i++)
        {
            // Parallel: mine[i] / mine[pivot] == theirs[i] / theirs[pivot].
            if (mine[i] * theirs[pivot] != theirs[i] * mine[pivot]) return false;
        }
        // Times round in the ratio |theirs[pivot]| : |mine[pivot]| cancel the stats; the age must not grow.
        return Years * Math.Abs(theirs[pivot]) + other.Years * Math.Abs(mine[pivot]) <= 0;
    }
}

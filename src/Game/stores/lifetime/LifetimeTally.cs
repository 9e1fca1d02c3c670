using Shitu.Content;

namespace Shitu.Stores;

/// <summary>The run a lifetime figure came from: whose it was and the day it ended.</summary>
public sealed record LongestRun(string Name, int Years, int Age, int Rank, string Date);

/// <summary>The fewest years any run took from its start to a rank, and whose run that was.</summary>
public sealed record FastestRise(int Rank, int Years, int Age, string Name, string Date);

/// <summary>The last run counted, as its record stands: a run's end written again after a crash is not counted twice.</summary>
public sealed record RunStamp(string Name, string Date, string Time, int Age, int Rank);

/// <summary>Every run the player has finished, summed: how many, how long, how high, and how each ended.</summary>
public sealed class LifetimeTally
{
    public const int RankCount = EndingGallery.RankCount;

    public int Runs { get; set; }

    /// <summary>Years served over all runs, each from the starting age to the age it ended at.</summary>
    public int Years { get; set; }

    /// <summary>For each rank, how many runs held it.</summary>
    public int[] Reached { get; } = new int[RankCount];

    public Dictionary<EndingWay, int> Ways { get; } = [];

    public LongestRun? Longest { get; set; }

    /// <summary>For each rank, the quickest rise to it; none for the first rank, where every run starts.</summary>
    public FastestRise?[] Fastest { get; } = new FastestRise?[RankCount];

    public RunStamp? Last { get; set; }

    /// <summary>The highest rank any run held; -1 before the first run.</summary>
    public int Highest => Array.FindLastIndex(Reached, n => n > 0);

    public int WayCount(EndingWay way) => Ways.GetValueOrDefault(way);
}

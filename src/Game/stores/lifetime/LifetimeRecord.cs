using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// 生涯: every finished run summed up in "LifetimeRecord.json", fed once per ended run in the order a run's end
/// is written. A run counted is stamped, so an end that a crash cut short and the next start writes again is
/// counted once; two runs that end in the same second both count.
/// </summary>
public sealed class LifetimeRecord : Singleton<LifetimeRecord>
{
    public const string FileName = "LifetimeRecord.json";

    private StoredFile file = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    public LifetimeTally Tally { get; private set; } = new();

    public string? Problem => file.Problem;

    public bool LastWriteFailed => file.LastWriteFailed;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "生涯");
        Tally = file.Load(LifetimeFormat.Read, LifetimeFormat.Write, Clock) ?? new LifetimeTally();
        file.TellProblem();
        return true;
    }

    public override void UnInitialize()
    {
    }

    /// <summary>
    /// Counts the run that ended as <paramref name="end"/>, whose career so far is <paramref name="career"/> (the ranks
    /// it held with the ages it reached them at; empty when the career is not known). An end <paramref name="cutShort"/>
    /// by a crash is not counted again when it was the last counted. False when the disk refused.
    /// </summary>
    public bool RecordRunEnd(RunEnd end, IReadOnlyList<CareerLine> career, int startAge, bool cutShort = false)
    {
        var stamp = new RunStamp(end.Name, end.Date, end.Time, end.Years, end.Level);
        if (cutShort && Tally.Last == stamp)
            return true;
        var tally = Tally;
        var level = Math.Clamp(end.Level, 0, LifetimeTally.RankCount - 1);
        var served = Math.Max(0, end.Years - startAge);
        tally.Runs++;
        tally.Years += served;
        foreach (var rank in Held(level, career))
            tally.Reached[rank]++;
        if (WayOf(level, end) is { } way)
            tally.Ways[way] = tally.WayCount(way) + 1;
        if (tally.Longest is null || served > tally.Longest.Years)
            tally.Longest = new LongestRun(end.Name, served, end.Years, level, end.Date);
        for (var rank = 1; rank <= level; rank++)
        {
            var first = career.Where(l => l.Rank == rank).Select(l => (int?)l.Age).Min();
            if (first is not { } age) continue;
            var years = Math.Max(0, age - startAge);
            if (tally.Fastest[rank] is not { } best || years < best.Years)
                tally.Fastest[rank] = new FastestRise(rank, years, age, end.Name, end.Date);
        }
        tally.Last = stamp;
        return file.Write(LifetimeFormat.Write(tally));
    }

    // The ranks the career shows held, and always the first and the last; without a career, every rank up to the last.
    private static IEnumerable<int> Held(int level, IReadOnlyList<CareerLine> career)
    {
        if (career.Count == 0)
            return Enumerable.Range(0, level + 1);
        return career.Select(l => l.Rank).Where(r => r <= level).Append(0).Append(level).Distinct();
    }

    private static EndingWay? WayOf(int level, RunEnd end)
    {
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        if (rows.Count == 0) return null;
        var rank = Math.Min(level, Math.Min(rows.Count, LifetimeTally.RankCount) - 1);
        return EndingWays.Find(rows[rank], end.Ending, end.EndCard) is { } way && EndingGallery.Holds(rank, way) ? way : null;
    }
}

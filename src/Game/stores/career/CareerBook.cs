using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// The careers of the newest runs, as many as the records list keeps, and the lines of the run in
/// progress, in "CareerRecords.json". The run's lines are written off the frame as they come, so a run
/// resumed after the window closed keeps its career.
/// </summary>
public sealed class CareerBook : Singleton<CareerBook>
{
    public const string FileName = "CareerRecords.json";

    /// <summary>The records list keeps fifty runs; a career older than those has no row to open it from.</summary>
    public const int Kept = 50;

    private readonly List<CareerRecord> runs = [];
    private readonly List<CareerLine> current = [];
    private StoredFile file = null!;
    private NewestWriter writer = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Newest first.</summary>
    public IReadOnlyList<CareerRecord> Runs => runs;

    /// <summary>The lines of the run in progress.</summary>
    public IReadOnlyList<CareerLine> Current => current;

    public string? Problem => file.Problem;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "履历");
        writer = new NewestWriter(text => file.Write(text));
        runs.Clear();
        current.Clear();
        if (file.Load(CareerFormat.Read, Clock) is { } stored)
        {
            runs.AddRange(stored.Runs.Take(Kept));
            current.AddRange(stored.Current);
        }
        file.TellProblem();
        return true;
    }

    public override void UnInitialize() => writer.Drain();

    public CareerRecord? Find(SingleData row) => runs.Find(r => r.Matches(row));

    /// <summary>A new run: the lines of the last one, never ended, are dropped.</summary>
    public void BeginRun(CareerLine first)
    {
        current.Clear();
        current.Add(first);
        Post();
    }

    public void Add(CareerLine line)
    {
        current.Add(line);
        Post();
    }

    /// <summary>The run in progress ended with the record row <paramref name="row"/>: its career is kept with it, newest first.</summary>
    public CareerRecord Keep(SingleData row)
    {
        var record = new CareerRecord(row.Name ?? "", row.Date ?? "", row.Time ?? "", [.. current]);
        runs.RemoveAll(r => r.Matches(row));
        runs.Insert(0, record);
        if (runs.Count > Kept) runs.RemoveRange(Kept, runs.Count - Kept);
        current.Clear();
        // The run's end is written at once, not left to the worker: a window closed on the summary keeps it.
        writer.Drop();
        writer.Drain();
        file.Write(CareerFormat.Write(runs, current));
        return record;
    }

    /// <summary>Waits until every line posted is on the disk.</summary>
    public void Drain() => writer.Drain();

    private void Post() => writer.Post(CareerFormat.Write(runs, current));
}

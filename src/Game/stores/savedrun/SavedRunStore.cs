using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// The one run in progress, in "SavedRun.json": written after every committed choice, replaced by the
/// run's end when it ends and removed once that end is wholly written. What the file held at start-up is
/// <see cref="Pending"/>, offered to the player to go on with, or <see cref="Ended"/>, a run whose end
/// a crash cut short. The write, flushed to the disk, costs a frame on a busy disk, so it runs on a worker.
/// </summary>
public sealed class SavedRunStore : Singleton<SavedRunStore>
{
    public const string FileName = "SavedRun.json";

    private StoredFile file = null!;
    private NewestWriter writer = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The run found at start-up and not yet taken up or discarded.</summary>
    public SavedRun? Pending { get; private set; }

    /// <summary>The end of a run found at start-up whose writes may not all have landed; never offered to go on with.</summary>
    public RunEnd? Ended { get; private set; }

    /// <summary>Why the file found at start-up could not be read, for the player; null when it could.</summary>
    public string? Problem => file.Problem;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "上一局的存档");
        var found = file.Load(text => FitsTables(SavedRunFormat.Read(text)), Clock);
        file.TellProblem();
        Ended = found?.End;
        Pending = found?.End is null ? found : null;
        writer = new NewestWriter(text => file.Write(text));
        return true;
    }

    public override void UnInitialize() => Drain();

    /// <summary>Hands out the pending run once; the file stays until the run saves again or ends.</summary>
    public SavedRun? TakePending()
    {
        var run = Pending;
        Pending = null;
        return run;
    }

    /// <summary>The player chose to go on with the pending run; the play screen takes it up when it opens.</summary>
    public void AskResume() => ResumeAsked = Pending is not null;

    public bool ResumeAsked { get; private set; }

    /// <summary>The pending run when the player asked to go on with it, once; otherwise null.</summary>
    public SavedRun? TakeResume()
    {
        var asked = ResumeAsked;
        ResumeAsked = false;
        return asked ? TakePending() : null;
    }

    public void Save(SavedRun run)
    {
        Pending = null;
        writer.Post(SavedRunFormat.Write(run));
    }

    /// <summary>The player left the run for the title: what is saved of it is offered again, as at a launch.</summary>
    public void OfferAgain()
    {
        Drain();
        Pending = file.Load(SavedRunFormat.Read, Clock);
    }

    /// <summary>Waits until the last saved run is on the disk: the game quits, or a test reads the file.</summary>
    public void Drain() => writer.Drain();

    /// <summary>
    /// Replaces the saved run by its end, at once, once no save waits or runs: from here a crash leaves a run
    /// that the next start finishes writing, never one to play again. False when the disk refused; the file is
    /// then removed if it can be, so the ended run cannot be played again either.
    /// </summary>
    public bool MarkEnded(RunEnd end)
    {
        Pending = null;
        writer.Drop();
        writer.Drain();
        if (file.Write(SavedRunFormat.Write(new SavedRun { End = end })))
            return true;
        if (file.Exists)
            file.Delete();
        return false;
    }

    /// <summary>Deletes the file once no save waits or runs, so an ended run cannot come back.</summary>
    public void Remove()
    {
        Pending = null;
        Ended = null;
        writer.Drop();
        writer.Drain();
        if (file.Exists)
            file.Delete();
    }

    // Counters beyond their pond would draw from nowhere; only a hand edit writes them.
    private static SavedRun FitsTables(SavedRun run)
    {
        if (run.End is not null)
            return run;
        var ponds = CardsPondData.GetInstance();
        var level = run.Value.level;
        if (Row(ponds.FixedCardPond.cardPondDataInfos, run.Peridales, level) is { } fixedList && run.FixedIndex > fixedList.Count
            || Row(ponds.NormalCardPond.cardPondDataInfos, run.Peridales, level) is { } normal && run.NormalIndex > normal.count
            || Row(ponds.LevelCardPond.cardPondDataInfos, run.Peridales, level) is { } promotion && run.LevelIndex > promotion.count)
            throw new InvalidDataException("卡池位置超出卡池: " + run.FixedIndex + " " + run.NormalIndex + " " + run.LevelIndex);
        return run;
    }

    private static T? Row<T>(List<Dictionary<int, T>> rows, int peridales, int level) where T : class =>
        peridales >= 0 && peridales < rows.Count ? rows[peridales].GetValueOrDefault(level) : null;
}

using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// The one run in progress, in "SavedRun.json": written after every committed choice, removed when the run
/// ends. What the file held at start-up is <see cref="Pending"/>, offered to the player to go on with.
/// The write, flushed to the disk, costs a frame on a busy disk, so it runs on a worker.
/// </summary>
public sealed class SavedRunStore : Singleton<SavedRunStore>
{
    public const string FileName = "SavedRun.json";

    private StoredFile file = null!;
    private NewestWriter writer = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The run found at start-up and not yet taken up or discarded.</summary>
    public SavedRun? Pending { get; private set; }

    /// <summary>Why the file found at start-up could not be read, for the player; null when it could.</summary>
    public string? Problem => file.Problem;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "上一局的存档");
        Pending = file.Load(SavedRunFormat.Read, Clock);
        file.TellProblem();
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

    /// <summary>Deletes the file once no save waits or runs, so an ended run cannot come back.</summary>
    public void Remove()
    {
        Pending = null;
        writer.Drop();
        writer.Drain();
        if (file.Exists)
            file.Delete();
    }
}

/*
 * Tests a background writer that keeps only the newest waiting text, runs one write at a time and
 * lets a caller wait with Drain. HeldDisk stands in for the disk: its first write blocks until the
 * test sets Release, so texts can be posted or dropped while a write is certainly under way.
 */
using Shitu.Engine;

namespace Shitu.Game.Tests.Stores;

public class NewestWriterTests
{
    /// <summary>A writer whose first write holds until released, recording what lands and whether writes overlapped.</summary>
    private sealed class HeldDisk : IDisposable
    {
        /// <summary>
        /// How many threads are inside Write at this moment; above one means two writes overlapped.
        /// </summary>
        private int _inside;

        public HeldDisk() => Writer = new NewestWriter(Write);

        public NewestWriter Writer { get; }
        public List<string> Written { get; } = [];
        public bool Overlapped { get; private set; }
        public ManualResetEventSlim Started { get; } = new();
        public ManualResetEventSlim Release { get; } = new();

        public List<string> Landed()
        {
            // Copies under the lock that Write adds under, so a test never reads the list while it
            // changes.
            lock (Written) return [.. Written];
        }

        private void Write(string text)
        {
            if (Interlocked.Increment(ref _inside) > 1) Overlapped = true;
            // Signals before blocking, so a test can wait until the write has begun. Release stays
            // set once set, and later writes pass straight through.
            Started.Set();
            Release.Wait();
            lock (Written) Written.Add(text);
            Interlocked.Decrement(ref _inside);
        }

        public void Dispose()
        {
            Started.Dispose();
            Release.Dispose();
        }
    }

    [Fact]
    public void OnlyTheNewestWaitingTextIsWrittenOneWriteAtATimeInOrder()
    {
        using var disk = new HeldDisk();
        disk.Writer.Post("card 1");
        // Without this wait, card 2 could replace card 1 before the worker picked it up.
        disk.Started.Wait();
        disk.Writer.Post("card 2");
        disk.Writer.Post("card 3");
        disk.Release.Set();
        disk.Writer.Drain();
        Assert.Equal(["card 1", "card 3"], disk.Landed());

        // Idle again: the next text starts a worker of its own.
        disk.Writer.Post("card 4");
        disk.Writer.Drain();
        Assert.Equal(["card 1", "card 3", "card 4"], disk.Landed());
        Assert.False(disk.Overlapped);
    }

    [Fact]
    public async Task ADroppedTextIsNeverWrittenAndDrainReturnsOnlyOnceTheWriteUnderWayHasLanded()
    {
        using var disk = new HeldDisk();
        disk.Writer.Post("card 1");
        disk.Started.Wait();
        disk.Writer.Post("card 2");
        disk.Writer.Drop();
        // Drain blocks until the held write ends, so calling it here before Release is set would
        // hang. The list is copied as soon as Drain returns, and an early return could show it
        // empty.
        var seenOnReturn = Task.Run(() =>
        {
            disk.Writer.Drain();
            return disk.Landed();
        });
        disk.Release.Set();
        Assert.Equal(["card 1"], await seenOnReturn);
    }

    [Fact]
    public void AWriteThatThrowsIsLoggedAndTheNextTextIsStillWritten()
    {
        var landed = new List<string>();
        var writer = new NewestWriter(text =>
        {
            if (text == "bad") throw new InvalidOperationException("disk gone");
            landed.Add(text);
        });
        var log = Shitu.Engine.Log.StartCapture();
        try
        {
            writer.Post("bad");
            // Drained before the next post, or "good" could replace "bad" before the failing write
            // ran.
            writer.Drain();
            writer.Post("good");
            writer.Drain();
        }
        finally
        {
            // The log is shared, so the sink is removed even when the test fails.
            Shitu.Engine.Log.RemoveSink(log);
        }
        Assert.Equal(["good"], landed);
        Assert.Contains("disk gone", Assert.Single(log.Lines(Shitu.Engine.LogLevel.Error)));
    }
}

using System.Diagnostics;

namespace Shitu.Engine.Tests;

/// <summary>One copy per data folder: a second copy is refused while the first lives, and a crashed copy's lock is taken over.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstLetsGo()
    {
        var first = InstanceLock.TryTake(_folder.Path);
        Assert.NotNull(first.Lock);

        var second = InstanceLock.TryTake(_folder.Path);
        Assert.True(second.HeldElsewhere);
        Assert.Null(second.Lock);

        first.Lock!.Dispose();
        using var third = InstanceLock.TryTake(_folder.Path).Lock;
        Assert.NotNull(third);
    }

    [Fact]
    public void ALockHeldByAnotherProcessRefusesAndIsTakenOverOnceThatProcessIsKilled()
    {
        if (!OddFiles.Supported || !File.Exists("/usr/bin/flock")) return;
        var path = Path.Combine(_folder.Path, InstanceLock.FileName);
        File.WriteAllText(path, "");
        // flock(1) takes the same lock the game does, in a process of its own (-o: only it holds the lock, not its sleep).
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["-x", "-o", path, "sleep", "60"]) { RedirectStandardOutput = true })!;
        var held = false;
        for (var i = 0; i < 100 && !held; i++)
        {
            // Until flock(1) has it, the lock may come to this process; it is given back at once.
            var attempt = InstanceLock.TryTake(_folder.Path);
            attempt.Lock?.Dispose();
            held = attempt.HeldElsewhere;
            if (!held) Thread.Sleep(20);
        }
        Assert.True(held);

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        // The system lets go of the lock as the killed process is torn down.
        InstanceLock? taken = null;
        for (var i = 0; i < 100 && taken is null; i++)
        {
            taken = InstanceLock.TryTake(_folder.Path).Lock;
            if (taken is null) Thread.Sleep(20);
        }
        using (taken)
            Assert.NotNull(taken);
    }

    [Fact]
    public void ALinkInPlaceOfTheLockIsNotFollowed()
    {
        if (!OddFiles.Supported) return;
        var outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        Directory.CreateDirectory(_folder.File("data"));
        File.CreateSymbolicLink(Path.Combine(_folder.File("data"), InstanceLock.FileName), outside);

        using var taken = InstanceLock.TryTake(_folder.File("data")).Lock;

        Assert.NotNull(taken);
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    [Fact]
    public async Task ASecondCopyAsksTheFirstToComeForwardAndHearsItAnswer()
    {
        using var first = InstanceLock.TryTake(_folder.Path).Lock!;
        Assert.False(first.TakeForwardRequest());
        var answering = Task.Run(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                if (first.TakeForwardRequest()) return true;
                Thread.Sleep(10);
            }
            return false;
        });

        Assert.True(InstanceLock.AskForward(_folder.Path, TimeSpan.FromSeconds(5)));
        Assert.True(await answering);
        // Nobody answers once the first copy is gone.
        first.Dispose();
        Assert.False(InstanceLock.AskForward(_folder.Path, TimeSpan.FromMilliseconds(200)));
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Real kills of a process in the middle of saving: the records file, its backup and the settings are
/// each the old version or the new one, never broken, and the next start clears the leftovers.
/// </summary>
[Trait("Category", "Reliability")]
public class InterruptedSaveTests
{
    private const int Homes = 16;
    private const int KillsPerHome = 13;

    private int _leftBehind;

    [Fact]
    public void TwoHundredKillsDuringSavesLeaveEveryFileOldOrNew()
    {
        var faults = new ConcurrentQueue<string>();
        // Homes of their own, killed side by side, so the two hundred process starts take seconds, not minutes.
        Parallel.For(0, Homes, new ParallelOptions { MaxDegreeOfParallelism = Homes }, home => KillRepeatedly(home, faults));
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Take(20)));
        // Kills inside a write leave temporary files; without any, the clearing at start went untried.
        Assert.True(_leftBehind > 0);
    }

    private void KillRepeatedly(int seed, ConcurrentQueue<string> faults)
    {
        var home = Directory.CreateTempSubdirectory("shitu-kill-").FullName;
        var random = new Random(seed);
        // What the last check found on disk: the newest record's round and the stored counter (never ahead of it).
        var (newest, counter) = (0, 0);
        try
        {
            for (var kill = 0; kill < KillsPerHome; kill++)
            {
                void Expect(string what, int value, int low, int high)
                {
                    if (value < low || value > high)
                        faults.Enqueue("home " + seed + " kill " + kill + ": " + what + " " + value + ", expected " + low + ".." + high);
                }

                using var child = Process.Start(ChildStart(home))!;
                if (child.StandardOutput.ReadLine()?.Split(' ') is not ["start", var startNewest, var startCounter, var leftovers])
                {
                    faults.Enqueue("home " + seed + " kill " + kill + ": child did not start: " + child.StandardError.ReadToEnd());
                    child.Kill();
                    return;
                }
                Expect("leftovers at start", int.Parse(leftovers, CultureInfo.InvariantCulture), 0, 0);
                Expect("newest record at start", int.Parse(startNewest, CultureInfo.InvariantCulture), newest, newest);
                Expect("counter at start", int.Parse(startCounter, CultureInfo.InvariantCulture), counter, counter);
                var reported = newest;
                for (var rounds = random.Next(4); rounds > 0; rounds--)
                    reported = Round(child.StandardOutput.ReadLine()) ?? reported;
                Thread.Sleep(random.Next(3));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                // Rounds it reported before it died are wholly on disk; the one after may be, in part.
                while (child.StandardOutput.ReadLine() is { } line)
                    reported = Round(line) ?? reported;
                var lowCounter = reported > newest ? reported : counter;
                try
                {
                    (newest, counter) = ReadBoth(home);
                }
                catch (Exception e) when (e is InvalidDataException or PrefsFormatException or IOException)
                {
                    faults.Enqueue("home " + seed + " kill " + kill + ": broken file: " + e.Message);
                    return;
                }
                Expect("newest record", newest, reported, reported + 1);
                Interlocked.Add(ref _leftBehind, SaveLoop.Leftovers(home));
                Expect("counter", counter, lowCounter, newest);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>The newest record's round and the stored counter; throws if either file (or the backup) is broken.</summary>
    private static (int Newest, int Counter) ReadBoth(string home)
    {
        var records = Path.Combine(home, "data", "PlayerData.txt");
        var newest = SaveLoop.NewestRound(ReadRecords(records));
        if (File.Exists(records + AtomicFile.BackupSuffix))
            ReadRecords(records + AtomicFile.BackupSuffix);
        var prefs = Path.Combine(home, "config", Prefs.FileName);
        // Killed before its first setting was saved: a fresh install has no settings file.
        if (!File.Exists(prefs))
            return (newest, 0);
        var dropped = new List<string>();
        var settings = PrefsFile.Read(File.ReadAllText(prefs), dropped);
        if (dropped.Count > 0)
            throw new InvalidDataException("settings dropped: " + string.Join(", ", dropped));
        return (newest, settings.TryGetValue(SaveLoop.CounterKey, out var value) ? (int)value : 0);
    }

    private static SingleData?[]? ReadRecords(string path) => RecordsReader.Read(File.ReadAllText(path))?.singleDatas;

    private static int? Round(string? line) =>
        line is not null && line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line[6..], CultureInfo.InvariantCulture) : null;

    private static ProcessStartInfo ChildStart(string home)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(SaveLoop).Assembly.Location, SaveLoop.Command, home })
            start.ArgumentList.Add(arg);
        return start;
    }
}

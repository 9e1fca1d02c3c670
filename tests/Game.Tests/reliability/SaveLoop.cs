using Shitu.Content;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// A child process that saves for ever, a record and a setting each round, as runs end one after
/// another, and says after each round how far it got, so a parent can kill it anywhere in a save.
/// </summary>
internal static class SaveLoop
{
    public const string Command = "save-loop";
    public const string CounterKey = "save-loop-round";

    public static int Run(string home)
    {
        Log.Enabled = false;
        Paths.Override = home;
        // The first reads of both stores are the start that must clear what a killed save left.
        var counter = Prefs.GetInt(CounterKey);
        var records = PlayerData.GetInstance();
        var newest = NewestRound(records.GetPlayerData());
        Console.WriteLine("start " + newest + " " + counter + " " + Leftovers(home));
        for (var round = Math.Max(newest, counter) + 1; ; round++)
        {
            records.SavePlayerData("p" + round, new GameingValue { years = round });
            records.GetPlayerData();
            Prefs.SetInt(CounterKey, round);
            Console.WriteLine("saved " + round);
        }
    }

    /// <summary>The round of the newest record: each record's age is the round that saved it.</summary>
    public static int NewestRound(SingleData?[]? records) => records?.FirstOrDefault(r => r is not null)?.years ?? 0;

    public static int Leftovers(string home) =>
        Directory.EnumerateFiles(home, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories).Count();
}

using Shitu.Core;

namespace Shitu.Content;

/// <summary>
/// Loads every content table in the boot order, for tools that need the content without the rest
/// of the game (the content checker, the simulator, benchmarks). Point <see cref="ContentSource"/> first.
/// </summary>
public static class ContentTables
{
    /// <summary>True when nothing blocks a run; the problems are in <see cref="LoadProblems"/>.</summary>
    public static bool Load()
    {
        CardsData.GetInstance();
        CardsPondData.GetInstance();
        EndData.GetInstance();
        BestWordsData.GetInstance();
        BuffData.GetInstance();
        DirtyData.GetInstance();
        return !LoadProblems.AnyBlocking;
    }

    /// <summary>Drops the loaded tables (and every other service) so the next <see cref="Load"/> reads again.</summary>
    public static void Unload()
    {
        SingleManager.Clear();
        LoadProblems.Clear();
        TablePrefetch.Clear();
    }
}

using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Bench.Rules;

/// <summary>
/// The content the benchmarks load: the shipped tables, or the folder named by SHITU_BENCH_CONTENT
/// (a folder holding Data/). Blocking load problems stop the benchmark, since its figures would be meaningless.
/// </summary>
internal static class ContentUnderTest
{
    public static void Use()
    {
        Log.Enabled = false;
        Paths.UseTemporaryHome();
        var folder = Environment.GetEnvironmentVariable("SHITU_BENCH_CONTENT");
        if (string.IsNullOrEmpty(folder))
            ContentSource.UseResources();
        else
            ContentSource.UseFolder(folder);
    }

    public static void LoadTables()
    {
        ContentTables.Unload();
        ContentTables.Load();
    }

    public static void ThrowOnBlockingProblems()
    {
        if (LoadProblems.AnyBlocking)
            throw new InvalidOperationException("content does not load: " + string.Join("; ", LoadProblems.Blocking));
    }
}

/*
 * Loads the listed JSON tables together on the first lookup, from the resources folder beside the
 * running tests, and serves later lookups from memory.
 */
namespace Shitu.Game.Tests.Reliability;

/// <summary>The packaged table texts, read once, by table path ("Data/CardData").</summary>
internal static class ShippedTables
{
    public static readonly string[] Paths =
    [
        "Data/CardData", "Data/FixedCardPond", "Data/NormalCardPond", "Data/LevelCardPond",
        "Data/EndingData", "Data/BuffData", "Data/BestWordsData", "Data/DirtyData",
    ];

    /// <summary>
    /// "Data/CardData" is read from resources/Data/CardData.json. Lazy also keeps a failure: one
    /// missing file makes every later lookup throw too.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, string>> Texts = new(() => Paths.ToDictionary(
        path => path,
        path => File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "resources", path + ".json"))));

    public static IReadOnlyDictionary<string, string> All => Texts.Value;

    public static string Text(string path) => Texts.Value[path];
}

namespace Shitu.Content;

/// <summary>
/// Reads and parses every table the start loads on workers while the window opens, so the boot on the
/// main thread only fills in the rows (and the reading code is already warm).
/// </summary>
public static class ContentWarmUp
{
    /// <summary>Every table read before the title's first frame: the boot's, and the achievements' names.</summary>
    public static readonly string[] StartTables =
    [
        "Data/CardData", "Data/NormalCardPond", "Data/LevelCardPond", "Data/FixedCardPond", "Data/EndingData",
        "Data/BestWordsData", AchievementList.Path, "Data/BuffData", "Data/DirtyData",
    ];

    public static void Start() => TablePrefetch.Start(StartTables);
}

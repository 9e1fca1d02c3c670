namespace Shitu.Authoring;

/// <summary>
/// How one simulated run ended: its ending card key, the highest rank held, cards shown, final age, and
/// the card whose answer ended it (0 when the chapter ran out rather than a stat or the age).
/// </summary>
internal readonly record struct RunOutcome(string? EndingKey, int EndRank, int HighestRank, int Cards, int Age, IReadOnlyList<int> ShownCards, int EndedBy);

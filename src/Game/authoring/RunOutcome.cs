namespace Shitu.Authoring;

/// <summary>How one simulated run ended: its ending card key, the highest rank held, cards shown and final age.</summary>
internal readonly record struct RunOutcome(string? EndingKey, int EndRank, int HighestRank, int Cards, int Age, IReadOnlyList<int> ShownCards);

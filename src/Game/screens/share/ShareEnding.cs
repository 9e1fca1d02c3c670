namespace Shitu.Screens;

/// <summary>What the summary's picture shows of a run's end: who, how old and how high, the ending and the day.</summary>
public sealed record ShareEnding(string Name, string AgeAndRank, string Headline, string Description, string Card, int Level, string Date);

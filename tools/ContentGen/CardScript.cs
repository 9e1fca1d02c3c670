namespace Shitu.ContentGen;

internal enum CardKind { Fixed, Normal, Level, FollowUp }

/// <summary>One card line: where it lives, who asks, and its two answers.</summary>
internal sealed record CardScript(
    int Rank,
    int Local,
    CardKind Kind,
    string Rows,
    string? Condition,
    string Role,
    string Name,
    string Question,
    AnswerScript Left,
    AnswerScript Right,
    string Where);

namespace Shitu.Rules;

/// <summary>What a draw brought: a card, or no card because the rank rose or the chapter ended.</summary>
public enum DrawResult
{
    Card,
    Promotion,
    ChapterEnd,
}

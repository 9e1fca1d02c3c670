namespace Shitu.Play;

/// <summary>The side a card leans to. Only the first three occur in play.</summary>
public enum AddFingerAction
{
    Null = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}

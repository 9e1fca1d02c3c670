namespace Shitu.Keyboard;

/// <summary>The side a card leans to; the values are those of the swipe sides of the play screen.</summary>
public enum LeanSide
{
    None = 0,
    Left = 1,
    Right = 2,
}

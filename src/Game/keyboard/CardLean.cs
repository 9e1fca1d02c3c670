namespace Shitu.Keyboard;

/// <summary>
/// The card's lean under the keyboard: ←/→ put it on a side as a drag there would, the other arrow moves it
/// straight across, and confirming commits the side it leans to and brings it back upright.
/// </summary>
public sealed class CardLean
{
    /// <summary>How far a leaning card stands off the centre, as a share of half the screen's width.</summary>
    public const float OffsetShare = 0.35f;

    public LeanSide Side { get; private set; }

    /// <summary>True when the side changed, so the card and the answer shown must follow.</summary>
    public bool Lean(LeanSide side)
    {
        if (side == Side)
            return false;
        Side = side;
        return true;
    }

    /// <summary>The side committed; None commits nothing.</summary>
    public LeanSide Commit()
    {
        var side = Side;
        Side = LeanSide.None;
        return side;
    }

    public void Reset() => Side = LeanSide.None;

    /// <summary>The card's horizontal offset from the centre in screen pixels, as the drag would place it.</summary>
    public float Offset(int screenWidth) => Side switch
    {
        LeanSide.Left => -screenWidth / 2 * OffsetShare,
        LeanSide.Right => screenWidth / 2 * OffsetShare,
        _ => 0f,
    };
}

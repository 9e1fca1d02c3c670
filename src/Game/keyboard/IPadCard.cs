namespace Shitu.Keyboard;

/// <summary>The card of the play screen as the pad sees it: while it takes the pad, the d-pad is the card's.</summary>
public interface IPadCard
{
    /// <summary>The card is on screen and waits for a side; nothing else has the focus.</summary>
    bool TakesThePad { get; }

    bool Leaning { get; }
}

using Shitu.Rules;

namespace Shitu.Extras;

/// <summary>
/// A run in progress as it stood after its last committed choice: everything needed to go on from the card
/// that was on screen. <see cref="CardOnScreen"/> is 0 between a choice and the next card (a promotion, a
/// card still flying off); the next draw then asks for <see cref="NextCard"/>, the chosen follow-up or 0.
/// </summary>
public sealed class SavedRun
{
    public string FamilyName = "";
    public string LastName = "";
    public int Peridales;
    public GameingValue Value = new();
    public int FixedIndex;
    public int NormalIndex;
    public int LevelIndex;
    public List<int> DrawnCards = [];
    public int CardOnScreen;
    public int NextCard;
    public List<SavedBuff> Buffs = [];
}

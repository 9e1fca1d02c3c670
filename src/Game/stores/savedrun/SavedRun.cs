using Shitu.Rules;

namespace Shitu.Stores;

/// <summary>
/// A run in progress as it stood when its card came on screen, after the choice before it: everything
/// needed to go on from that card.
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
    public List<SavedBuff> Buffs = [];
}

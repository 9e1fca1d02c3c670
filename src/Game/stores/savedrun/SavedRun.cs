using Shitu.Content;

namespace Shitu.Stores;

/// <summary>
/// A run in progress as it stood when its card came on screen, after the choice before it: everything
/// needed to go on from that card.
/// </summary>
public sealed class SavedRun
{
    public string FamilyName { get; set; } = "";
    public string LastName { get; set; } = "";
    public int Peridales { get; set; }
    public GameingValue Value { get; set; } = new();
    public int FixedIndex { get; set; }
    public int NormalIndex { get; set; }
    public int LevelIndex { get; set; }
    public List<int> DrawnCards { get; set; } = [];
    public int CardOnScreen { get; set; }
    public List<SavedBuff> Buffs { get; set; } = [];

    /// <summary>Set when the run has ended and what it leaves behind may not all be written yet; such a run is never resumed.</summary>
    public RunEnd? End { get; set; }
}

using System.Runtime.CompilerServices;

namespace Shitu.Content;

/// <summary>One answer of a card: its text, stat changes, years, buffs and follow-up card.</summary>
public sealed class Effect
{
    public string describe = "";
    public int card;
    public int money;
    public int relations;
    public int achievement;
    public int poll;
    public int years;
    public List<int> buffList = [];

    /// <summary>The change this answer makes to one stat.</summary>
    public int this[TypeModel stat]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => stat switch
        {
            TypeModel.Money => money,
            TypeModel.Relations => relations,
            TypeModel.Achievement => achievement,
            TypeModel.Poll => poll,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };
    }
}

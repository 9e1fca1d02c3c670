using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>Which stats the active buffs lock, as the lock badges show them.</summary>
internal readonly record struct StatLocks(bool Money, bool Relations, bool Achievement, bool Poll)
{
    public static StatLocks Active()
    {
        var buffs = BuffData.GetInstance();
        var locks = new StatLocks();
        foreach (var id in buffs.curPlayerBuffList)
        {
            var type = buffs.buffDic.TryGetValue(id, out var buff) ? buff.buffType : BuffType.Null;
            locks = type switch
            {
                BuffType.Type1 => locks with { Achievement = true },
                BuffType.Type2 => locks with { Money = true },
                BuffType.Type3 => locks with { Relations = true },
                BuffType.Type4 => locks with { Poll = true },
                _ => locks,
            };
        }
        return locks;
    }
}

using Shitu.Content;

namespace Shitu.Rules;

/// <summary>Some of the four stats, such as those a choice found locked.</summary>
public readonly record struct StatSet(int Bits)
{
    public bool this[TypeModel stat] => (Bits & Bit(stat)) != 0;

    public bool IsEmpty => Bits == 0;

    public StatSet With(TypeModel stat) => new(Bits | Bit(stat));

    private static int Bit(TypeModel stat) => stat is TypeModel.Null ? 0 : 1 << (int)stat;
}

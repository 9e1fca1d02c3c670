/*
 * Keeps a run's rank, years and four stats as plain integers, read directly or picked at run time
 * through the TypeModel indexer. Getter and setter must map each selector to the same field, so a
 * new stat needs an arm in both. Any other selector throws; level and years have none.
 */
using System.Runtime.CompilerServices;

namespace Shitu.Content;

/// <summary>The statistics of a run. Never clamped: the end judgement reads them as they are.</summary>
public sealed class GameingValue
{
    public int level;
    public int money;
    public int poll;
    public int relations;
    public int achievement;
    public int years;

    /// <summary>One of the four stats, by its selector.</summary>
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
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            switch (stat)
            {
                case TypeModel.Money: money = value; break;
                case TypeModel.Relations: relations = value; break;
                case TypeModel.Achievement: achievement = value; break;
                case TypeModel.Poll: poll = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
            }
        }
    }

    /// <summary>
    /// A shallow clone is independent because the fields are all ints; a reference field added
    /// later would be shared.
    /// </summary>
    public GameingValue Copy() => (GameingValue)MemberwiseClone();
}

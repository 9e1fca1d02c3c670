using Shitu.Content;

namespace Shitu.Rules;

/// <summary>
/// The follow-up cards shown one after another since the last card drawn from a pond, each with the
/// stats it was shown at. Content whose answers lead back to an earlier card of the chain without a
/// change to any stat (years going back count as no change) would otherwise hold the run in that loop
/// for ever: such a repeat is refused and the ponds draw instead.
/// </summary>
internal sealed class FollowUpChain
{
    private readonly Dictionary<int, List<GameingValue>> shown = [];

    public void Clear() => shown.Clear();

    public void Add(int cardID, GameingValue at)
    {
        if (!shown.TryGetValue(cardID, out var visits))
            shown[cardID] = visits = [];
        visits.Add(at.Copy());
    }

    /// <summary>True when the card was shown in this chain at these stats and no younger age.</summary>
    public bool WouldRepeat(int cardID, GameingValue now) =>
        shown.TryGetValue(cardID, out var visits) && visits.Exists(then => Same(then, now) && now.years <= then.years);

    private static bool Same(GameingValue then, GameingValue now)
    {
        if (then.level != now.level)
            return false;
        foreach (var stat in TypeModels.All)
        {
            if (then[stat] != now[stat])
                return false;
        }
        return true;
    }
}

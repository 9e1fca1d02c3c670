namespace Shitu.Authoring;

/// <summary>
/// A cycle of follow-up cards in the order they are shown, the answer ("左" or "右") taken on each,
/// and what one time round changes.
/// </summary>
internal sealed record FollowUpLoop(IReadOnlyList<int> Cards, IReadOnlyList<string> Sides, StatChange Change)
{
    public override string ToString() =>
        string.Concat(Cards.Select((card, i) => card + " " + Sides[i] + " → ")) + Cards[0];
}

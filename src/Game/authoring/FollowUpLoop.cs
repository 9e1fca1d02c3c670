namespace Shitu.Authoring;

/// <summary>A cycle of follow-up cards, in the order they are shown, and what one time round it changes.</summary>
internal sealed record FollowUpLoop(IReadOnlyList<int> Cards, StatChange Change)
{
    public override string ToString() => string.Join(" → ", Cards.Append(Cards[0]));
}

namespace Shitu.Content;

/// <summary>The fixed pond: per playthrough row, a map from rank number to the cards shown first, in order.</summary>
public sealed class FixCardPond
{
    public List<Dictionary<int, List<int>>> cardPondDataInfos = [];
}

namespace Shitu.Content;

/// <summary>A drawn pond: per playthrough row, a map from rank number to its entry.</summary>
public sealed class CardPond
{
    public List<Dictionary<int, CardPondItem>> cardPondDataInfos = [];
}

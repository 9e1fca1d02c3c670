namespace Shitu.Content;

/// <summary>One rank's entry of a drawn pond: how many cards it gives and the candidates.</summary>
public sealed class CardPondItem
{
    public int count;
    public List<int> cardPondList = [];
}

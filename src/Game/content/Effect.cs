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
}

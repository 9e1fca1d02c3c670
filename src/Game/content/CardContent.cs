namespace Shitu.Content;

/// <summary>One card: a person, a question and the effects of its two answers.</summary>
public sealed class CardContent
{
    public int id;
    public int cardType;
    public int soundType;
    public string cardName = "";
    public string name = "";
    public string roleName = "";
    public string cardDescription = "";
    public Effect rightEffects = new();
    public Effect leftEffects = new();
    public int conditionCard;
    public bool isEffectCard;
}

namespace Shitu.Content;

/// <summary>One famous quote and its author.</summary>
public sealed class BestWordData
{
    public int ID;
    public string name = "";
    public string description = "";
}

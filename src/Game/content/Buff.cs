namespace Shitu.Content;

/// <summary>One buff definition. A negative <see cref="ContinueTime"/> never runs out.</summary>
public sealed class Buff
{
    public int ID;
    public BuffType buffType;
    public string name = "";
    public string describe = "";
    public int value;
    public int ContinueTime;
}

namespace Shitu.Rules;

/// <summary>The statistics of a run. Never clamped: the end judgement reads them as they are.</summary>
public sealed class GameingValue
{
    public int level;
    public int money;
    public int poll;
    public int relations;
    public int achievement;
    public int years;
}

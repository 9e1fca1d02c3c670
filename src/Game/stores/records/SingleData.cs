namespace Shitu.Stores;

/// <summary>One finished run in the records file.</summary>
public sealed class SingleData
{
    public int ID;
    public int years;
    public string? Name;
    public int Level;
    public string? Date;
    public string? Time;
}

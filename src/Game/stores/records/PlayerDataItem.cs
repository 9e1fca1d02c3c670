namespace Shitu.Stores;

/// <summary>The root of the records file. A null entry is an empty slot.</summary>
public sealed class PlayerDataItem
{
    public SingleData?[] singleDatas = [];
}

namespace Shitu.Content;

/// <summary>The ending table; the row at position k serves rank k.</summary>
public sealed class EndingData
{
    public List<EndingDataInfo> endingDataInfos = [];
}

using Shitu.Core;

namespace Shitu.Content;

/// <summary>The banned words the name entry refuses.</summary>
public sealed class DirtyData : Singleton<DirtyData>
{
    private const string DirtyDataPath = "Data/DirtyData";

    public List<string> dirtyWordList = [];

    public override bool Initialize()
    {
        InitdData();
        return true;
    }

    public override void UnInitialize()
    {
    }

    private void InitdData()
    {
        dirtyWordList = [];
        TableLoad.Run(DirtyDataPath, rows =>
        {
            for (var r = 0; r < rows.Count; r++)
            {
                var row = rows[r];
                // Pieces stay untrimmed and empty pieces stay: the match is on the whole name.
                TableLoad.Unguarded(r, () =>
                    dirtyWordList.AddRange(TableValue.ToText(TableValue.Field(row, "Value")).Split(',')));
            }
        });
    }
}

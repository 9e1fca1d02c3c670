/*
 * Loads the quotes into one list when the singleton initialises, one BestWordData per row in table
 * order. The check for at least one quote runs only after TableLoad.Run returns true.
 */
using Shitu.Core;

namespace Shitu.Content;

/// <summary>The quotes shown at the end of a run.</summary>
public sealed class BestWordsData : Singleton<BestWordsData>
{
    private const string BestWordsDataPath = "Data/BestWordsData";

    private List<BestWordData> mBestWordsList = [];

    public List<BestWordData> BestWordsList => mBestWordsList;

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
        // A fresh list keeps a repeated load from appending to the earlier quotes; anyone still
        // holding the old list does not see the new one.
        mBestWordsList = [];
        var complete = TableLoad.Run(BestWordsDataPath, rows =>
        {
            for (var r = 0; r < rows.Count; r++)
            {
                var row = rows[r];
                TableLoad.Unguarded(r, () => mBestWordsList.Add(new BestWordData
                {
                    ID = TableValue.ToInt(TableValue.Field(row, "ID")),
                    description = TableValue.ToText(TableValue.Field(row, "Describe")),
                    name = TableValue.ToText(TableValue.Field(row, "Name")),
                }));
            }
        });
        // The summary screen always shows one quote.
        if (complete)
            TableLoad.RequireRows(BestWordsDataPath, mBestWordsList.Count, 1, "条名言");
    }
}

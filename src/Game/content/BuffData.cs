using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;

namespace Shitu.Content;

/// <summary>The buff table, and the buffs active on the character during a run.</summary>
public sealed class BuffData : Singleton<BuffData>
{
    private const string BuffDataPath = "Data/BuffData";

    public Dictionary<int, Buff> buffDic = [];

    /// <summary>Active buff ids in the order granted; kept by the badges.</summary>
    public List<int> curPlayerBuffList = [];

    private readonly List<int> templist = [];

    public override bool Initialize()
    {
        InitdData();
        return true;
    }

    public override void UnInitialize()
    {
    }

    /// <summary>Ends every active buff and clears all four lock marks.</summary>
    public void RemoveAllBuff()
    {
        if (curPlayerBuffList.Count == 0)
            return;
        templist.Clear();
        templist.AddRange(curPlayerBuffList);
        foreach (var id in templist)
            EventCenter.SendEvent(EventType.RemoveBuffID, id);
        // Only badges take ids out of the list; one that no badge answered would lock every later run.
        if (curPlayerBuffList.Count > 0)
        {
            Log.Warning("没有徽章的buff已清除: " + string.Join(",", curPlayerBuffList));
            curPlayerBuffList.Clear();
        }
        EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Achievement, false);
        EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Money, false);
        EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Relations, false);
        EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Poll, false);
    }

    private void InitdData()
    {
        buffDic = [];
        TableLoad.Run(BuffDataPath, rows =>
        {
            for (var r = 0; r < rows.Count; r++)
            {
                var row = rows[r];
                TableLoad.Unguarded(r, () =>
                {
                    var buff = new Buff
                    {
                        ID = TableValue.ToInt(TableValue.Field(row, "ID")),
                        buffType = (BuffType)TableValue.ToInt(TableValue.Field(row, "BuffType")),
                        name = TableValue.ToText(TableValue.Field(row, "Name")),
                        describe = TableValue.ToText(TableValue.Field(row, "Describe")),
                        value = TableValue.ToInt(TableValue.Field(row, "Value")),
                        ContinueTime = TableValue.ToInt(TableValue.Field(row, "Continue")),
                    };
                    if (!buffDic.TryAdd(buff.ID, buff))
                        throw new FormatException("buff ID 重复: " + buff.ID);
                });
            }
        });
    }
}

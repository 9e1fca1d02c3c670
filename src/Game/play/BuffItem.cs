using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// One buff badge. Besides showing the buff it counts the buff's remaining choices and ends it:
/// a buff id is in the active list exactly as long as its badge lives.
/// </summary>
public sealed class BuffItem : Behaviour
{
    private readonly CallBack<int> onContinueTime;
    private readonly CallBack<int, int> onRefresh;
    private readonly CallBack<int> onRemove;

    private int _continueTime;
    public int curBuffID;
    public SceneObject? _desc;
    public TextLabel? _nameText;
    public TextLabel? _descText;

    public BuffItem()
    {
        onContinueTime = TimeEnd;
        onRefresh = RefreshBuffContinueTime;
        onRemove = RemoveBuff;
    }

    /// <summary>Choices left; negative never runs out.</summary>
    public int ContinueTime => _continueTime;

    public void Init(Buff buff)
    {
        curBuffID = buff.ID;
        _continueTime = buff.ContinueTime;
        _desc?.SetActive(false);
        if (_nameText is not null) _nameText.Text = buff.name;
        if (_descText is not null) _descText.Text = buff.describe;
        EventCenter.AddEvent(EventType.BuffContinueTime, onContinueTime);
        EventCenter.AddEvent(EventType.RefreshBuffContinueTime, onRefresh);
        EventCenter.AddEvent(EventType.RemoveBuffID, onRemove);
    }

    public void RefreshBuffContinueTime(int id, int time)
    {
        if (id == curBuffID)
            _continueTime = time;
    }

    public void TimeEnd(int time)
    {
        if (Log.Enabled)
            Log.Info("buffID: " + curBuffID + " 剩余时间： " + _continueTime);
        if (_continueTime == 0)
            RemoveBuff(curBuffID);
        else if (_continueTime >= 0)
            _continueTime -= time;
    }

    public void RemoveBuff(int id)
    {
        var buffs = BuffData.GetInstance();
        if (id != curBuffID || !buffs.curPlayerBuffList.Contains(id))
            return;
        if (_nameText is not null) _nameText.Text = "";
        if (_descText is not null) _descText.Text = "";
        EventCenter.SendEvent(EventType.ReturnBuffPool, SceneObject);
        EventCenter.RemoveEvent(EventType.BuffContinueTime, onContinueTime);
        EventCenter.RemoveEvent(EventType.RefreshBuffContinueTime, onRefresh);
        EventCenter.RemoveEvent(EventType.RemoveBuffID, onRemove);
        if (buffs.buffDic.TryGetValue(id, out var buff) && LockedStat(buff.buffType) is { } stat)
            EventCenter.SendEvent(EventType.BuffLockValue, stat, false);
        buffs.curPlayerBuffList.Remove(id);
    }

    protected override void OnPointerEnter(PointerEvent e) => _desc?.SetActive(true);

    protected override void OnPointerExit(PointerEvent e) => _desc?.SetActive(false);

    internal static TypeModel? LockedStat(BuffType type) => type switch
    {
        BuffType.Type1 => TypeModel.Achievement,
        BuffType.Type2 => TypeModel.Money,
        BuffType.Type3 => TypeModel.Relations,
        BuffType.Type4 => TypeModel.Poll,
        _ => null,
    };
}

using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// One buff badge: shows the buff and the choices it has left as the rules count them, and takes itself
/// away when the rules end the buff, releasing the lock mark of a lock buff before the buff leaves the list.
/// </summary>
public sealed class BuffItem : Behaviour
{
    private readonly CallBack<int> onContinueTime;
    private readonly CallBack<int, int> onRefresh;
    private readonly CallBack<int> onRemove;

    private int _continueTime;
    private bool showing;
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

    /// <summary>Choices left, as last shown; negative never runs out.</summary>
    public int ContinueTime => _continueTime;

    /// <summary>The badge shows a buff.</summary>
    public bool Showing => showing;

    private static RunRules Rules => GameingPanelData.GetInstance().Rules;

    public void Init(Buff buff)
    {
        curBuffID = buff.ID;
        _continueTime = Rules.Buffs.Remaining(buff.ID);
        showing = true;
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

    /// <summary>The rules have counted the buffs down: a buff that ran out goes, the others show their count.</summary>
    public void TimeEnd(int time)
    {
        var buffs = Rules.Buffs;
        if (buffs.IsEnding(curBuffID))
            RemoveBuff(curBuffID);
        else
            _continueTime = buffs.Remaining(curBuffID);
    }

    public void RemoveBuff(int id)
    {
        var rules = Rules;
        if (id != curBuffID || !rules.Buffs.Contains(id))
            return;
        showing = false;
        if (_nameText is not null) _nameText.Text = "";
        if (_descText is not null) _descText.Text = "";
        EventCenter.SendEvent(EventType.ReturnBuffPool, SceneObject);
        EventCenter.RemoveEvent(EventType.BuffContinueTime, onContinueTime);
        EventCenter.RemoveEvent(EventType.RefreshBuffContinueTime, onRefresh);
        EventCenter.RemoveEvent(EventType.RemoveBuffID, onRemove);
        if (BuffData.GetInstance().buffDic.TryGetValue(id, out var buff) && LockedStat(buff.buffType) is { } stat)
            EventCenter.SendEvent(EventType.BuffLockValue, stat, false);
        rules.RemoveBuff(id);
    }

    protected override void OnPointerEnter(PointerEvent e) => _desc?.SetActive(true);

    protected override void OnPointerExit(PointerEvent e) => _desc?.SetActive(false);

    internal static TypeModel? LockedStat(BuffType type) => BuffLocks.LockedStat(type);
}

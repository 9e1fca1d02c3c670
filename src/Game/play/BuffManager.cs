using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Play;

/// <summary>The badge bar: shows a badge from the pool "BuffPool" for each buff the rules grant, or refreshes the one that shows it.</summary>
public sealed class BuffManager : Behaviour
{
    private readonly CallBack<Buff> onCreate;
    private readonly CallBack<SceneObject> onReturn;

    private ObjectPool? objPool;

    public BuffManager()
    {
        onCreate = CreateBuffItem;
        onReturn = ReturnBuffPool;
    }

    public void AddEventListener()
    {
        var general = GeneralMethod.GetInstance();
        if (general.RegisterPool(DefaultConst.BuffPool, DefaultConst.buffitem, 7, Node))
            objPool = general.GetObjectPool(DefaultConst.BuffPool);
        EventCenter.AddEvent(EventType.CreateBuffItem, onCreate);
        EventCenter.AddEvent(EventType.ReturnBuffPool, onReturn);
    }

    public void RemoveAllEventListener()
    {
        GeneralMethod.GetInstance().UnRegisterPool(DefaultConst.BuffPool);
        EventCenter.RemoveEvent(EventType.CreateBuffItem, onCreate);
        EventCenter.RemoveEvent(EventType.ReturnBuffPool, onReturn);
    }

    public void CreateBuffItem(Buff buff)
    {
        if (Shown(buff.ID) is not null)
        {
            EventCenter.SendEvent(EventType.RefreshBuffContinueTime, buff.ID, buff.ContinueTime);
            return;
        }
        // Granted by the rules as a rule; a buff announced from elsewhere is granted here so that it counts.
        var rules = GameingPanelData.GetInstance().Rules;
        if (!rules.Buffs.Contains(buff.ID))
            rules.RestoreBuff(buff, buff.ContinueTime);
        var view = objPool?.GetObject();
        if (view?.GetComponent<BuffItem>() is not { } badge)
        {
            buff.ID.ToLogError("buff 徽章无法创建: ");
            return;
        }
        view.Name = buff.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        badge.Init(buff);
    }

    public void ReturnBuffPool(SceneObject view)
    {
        if (objPool is not null)
            GeneralMethod.GetInstance().RecycleObject(objPool, view);
    }

    // The badge on show for a buff, if any.
    private BuffItem? Shown(int id)
    {
        if (objPool is null) return null;
        foreach (var view in objPool.objPool)
        {
            if (view.ActiveSelf && view.GetComponent<BuffItem>() is { } badge && badge.Showing && badge.curBuffID == id)
                return badge;
        }
        return null;
    }
}

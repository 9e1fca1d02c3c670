using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Play;

/// <summary>The badge bar: shows a badge from the pool "BuffPool" for each buff granted, or refreshes an active one.</summary>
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
        var active = BuffData.GetInstance().curPlayerBuffList;
        if (active.Contains(buff.ID))
        {
            EventCenter.SendEvent(EventType.RefreshBuffContinueTime, buff.ID, buff.ContinueTime);
            return;
        }
        active.Add(buff.ID);
        var view = objPool?.GetObject();
        if (view?.GetComponent<BuffItem>() is not { } badge)
        {
            // Without a badge nothing would ever end the buff, so it must not stay active.
            buff.ID.ToLogError("buff 徽章无法创建: ");
            active.Remove(buff.ID);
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
}

/*
 * Keeps one combined delegate per event id, and the type of that delegate decides which argument
 * list the id accepts. Each AddEvent and RemoveEvent overload passes its exact CallBack type to
 * Append or Detach, which check it against the stored delegate before changing anything. SendEvent
 * asks Listeners for the delegate typed by its arguments and invokes it on the caller's stack.
 * Adding, removing and sending for one id must therefore agree on the argument types.
 */
using System.Globalization;
using Shitu.UIEvent;

namespace Shitu.Core;

/// <summary>
/// Process-wide typed publish/subscribe bus. Sends are synchronous and reach the listeners stored
/// when the send began: delegates are immutable, so subscriptions made or dropped by a listener
/// take effect from the next send. Refusals raise errors that nobody is meant to catch.
/// </summary>
public static class EventCenter
{
    /// <summary>
    /// The first listener fixes an id's signature, and it holds until the last listener is removed
    /// and the entry goes with it.
    /// </summary>
    private static readonly Dictionary<EventType, Delegate?> EventDic = [];

    public static void AddEvent(EventType id, CallBack listener) => Append(id, listener, typeof(CallBack));

    public static void AddEvent<T1>(EventType id, CallBack<T1> listener) => Append(id, listener, typeof(CallBack<T1>));

    public static void AddEvent<T1, T2>(EventType id, CallBack<T1, T2> listener) =>
        Append(id, listener, typeof(CallBack<T1, T2>));

    public static void AddEvent<T1, T2, T3>(EventType id, CallBack<T1, T2, T3> listener) =>
        Append(id, listener, typeof(CallBack<T1, T2, T3>));

    public static void AddEvent<T1, T2, T3, T4>(EventType id, CallBack<T1, T2, T3, T4> listener) =>
        Append(id, listener, typeof(CallBack<T1, T2, T3, T4>));

    public static void AddEvent<T1, T2, T3, T4, T5>(EventType id, CallBack<T1, T2, T3, T4, T5> listener) =>
        Append(id, listener, typeof(CallBack<T1, T2, T3, T4, T5>));

    public static void RemoveEvent(EventType id, CallBack listener) => Detach(id, listener, typeof(CallBack));

    public static void RemoveEvent<T1>(EventType id, CallBack<T1> listener) => Detach(id, listener, typeof(CallBack<T1>));

    public static void RemoveEvent<T1, T2>(EventType id, CallBack<T1, T2> listener) =>
        Detach(id, listener, typeof(CallBack<T1, T2>));

    public static void RemoveEvent<T1, T2, T3>(EventType id, CallBack<T1, T2, T3> listener) =>
        Detach(id, listener, typeof(CallBack<T1, T2, T3>));

    public static void RemoveEvent<T1, T2, T3, T4>(EventType id, CallBack<T1, T2, T3, T4> listener) =>
        Detach(id, listener, typeof(CallBack<T1, T2, T3, T4>));

    public static void RemoveEvent<T1, T2, T3, T4, T5>(EventType id, CallBack<T1, T2, T3, T4, T5> listener) =>
        Detach(id, listener, typeof(CallBack<T1, T2, T3, T4, T5>));

    public static void SendEvent(EventType id) => Listeners<CallBack>(id)?.Invoke();

    /// <summary>
    /// T1 comes from the argument's compile-time type, with no conversion to what the listeners
    /// take: SendEvent(id, 1) looks for CallBack&lt;int&gt; and throws if CallBack&lt;long&gt; is
    /// stored. A listener that throws ends the send, so those after it are not called.
    /// </summary>
    public static void SendEvent<T1>(EventType id, T1 arg1) => Listeners<CallBack<T1>>(id)?.Invoke(arg1);

    public static void SendEvent<T1, T2>(EventType id, T1 arg1, T2 arg2) =>
        Listeners<CallBack<T1, T2>>(id)?.Invoke(arg1, arg2);

    public static void SendEvent<T1, T2, T3>(EventType id, T1 arg1, T2 arg2, T3 arg3) =>
        Listeners<CallBack<T1, T2, T3>>(id)?.Invoke(arg1, arg2, arg3);

    public static void SendEvent<T1, T2, T3, T4>(EventType id, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Listeners<CallBack<T1, T2, T3, T4>>(id)?.Invoke(arg1, arg2, arg3, arg4);

    public static void SendEvent<T1, T2, T3, T4, T5>(EventType id, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Listeners<CallBack<T1, T2, T3, T4, T5>>(id)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    /// <summary>Forgets every subscription, so each test starts from an empty bus.</summary>
    internal static void Reset() => EventDic.Clear();

    private static void Append(EventType id, Delegate? listener, Type signature)
    {
        // Must come first: it creates the entry that the indexer below reads, and refuses a wrong
        // signature while the stored listeners are still untouched. A listener added twice is kept
        // twice and called twice per send.
        Add(id, signature);
        EventDic[id] = Delegate.Combine(EventDic[id], listener);
    }

    private static void Detach(EventType id, Delegate? listener, Type signature)
    {
        Remove(id, signature);
        // A listener of the right signature that was never added leaves the list unchanged,
        // without an error.
        EventDic[id] = Delegate.Remove(EventDic[id], listener);
        // Dropping the emptied entry frees the id for another signature and makes later sends
        // silent. A null left behind would make Listeners throw.
        Remove(id);
    }

    private static void Add(EventType id, Type signature)
    {
        if (!EventDic.TryGetValue(id, out var stored))
        {
            EventDic.Add(id, null);
            return;
        }
        // Types must match exactly, so CallBack<bool> is refused while CallBack<int> is stored.
        if (stored is not null && stored.GetType() != signature)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, "尝试为事件{0}添加不同类型的委托，要添加的类型{1}和类型{2}不一致，添加失败",
                id, SignatureName.Of(signature), SignatureName.Of(stored.GetType())));
    }

    private static void Remove(EventType id, Type signature)
    {
        // The indexer itself throws KeyNotFoundException when the id has no entry, as after its
        // last listener was removed, so removing the same sole listener twice fails here.
        var stored = EventDic[id];
        if (stored is null) throw new Exception(string.Format(CultureInfo.InvariantCulture, "移除监听错误，事件{0}没有对应的委托", id));
        if (stored.GetType() != signature)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, "移除监听错误，尝试为事件{0}移除不同类型的委托，当前委托为：{1},移除的类型为{2}",
                id, SignatureName.Of(stored.GetType()), SignatureName.Of(signature)));
    }

    private static void Remove(EventType id)
    {
        if (EventDic[id] is null) EventDic.Remove(id);
    }

    /// <summary>The listeners of a send, or null when the id has no entry; refuses another signature.</summary>
    private static TCallBack? Listeners<TCallBack>(EventType id) where TCallBack : Delegate
    {
        // Sending without subscribers is normal and does nothing; only a stored delegate of
        // another type is an error.
        if (!EventDic.TryGetValue(id, out var stored)) return null;
        return stored as TCallBack ?? throw new Exception(string.Format(CultureInfo.InvariantCulture, "广播失败，尝试为事件{0}进行广播", id));
    }
}

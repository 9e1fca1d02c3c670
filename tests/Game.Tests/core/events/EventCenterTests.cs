/*
 * Pins down the contract of EventCenter, a static table that maps an event id to listeners of one
 * signature. Tests add listeners that write to a shared call list, send events, and compare that
 * list to see who was called, in what order and with which arguments. The refusal cases fix the
 * exact error texts, and the later tests cover changes to the table while a send is running. The
 * nested Badge classes supply listeners with an owner, so that removal by owner and handler can be
 * tested.
 */
using Shitu.Core;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Core;

public class EventCenterTests : CleanCore
{
    /// <summary>
    /// The test framework creates a new instance of the class per test, so each one starts with an
    /// empty list.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// A test-local enum, used as an event argument and to show that refusal messages carry the
    /// plain type name.
    /// </summary>
    public enum Stat { Money, Poll }

    [Theory]
    [InlineData(EventType.GameOver)]
    [InlineData(EventType.CloseHomePanel)]
    public void SendingToAnIdNobodyListensToDoesNothing(EventType id)
    {
        // Neither form may throw: with no entry for the id there is no signature to conflict with.
        EventCenter.SendEvent(id);
        EventCenter.SendEvent(id, 3);
    }

    /// <summary>
    /// Pairs a misuse with the exact message it must raise. The set-up call sits inside the same
    /// action, so it runs within the test, after the base class has prepared a clean table.
    /// </summary>
    public static TheoryData<Action, string> Refusals => new()
    {
        {
            () =>
            {
                // The bool listener fixes the signature. The message names the refused type
                // (Int32) first and the stored one (Boolean) second.
                EventCenter.AddEvent<bool>(EventType.CloseOtherPanel, _ => { });
                EventCenter.AddEvent<int>(EventType.CloseOtherPanel, _ => { });
            },
            "尝试为事件CloseOtherPanel添加不同类型的委托，要添加的类型CallBack<Int32>和类型CallBack<Boolean>不一致，添加失败"
        },
        {
            () =>
            {
                // Adding a null callback still creates an entry for the id, one without a
                // delegate. That is why removal reports a missing delegate here, while an id with
                // no entry fails with KeyNotFoundException.
                EventCenter.AddEvent(EventType.ShowBestWords, (CallBack)null!);
                EventCenter.RemoveEvent(EventType.ShowBestWords, () => { });
            },
            "移除监听错误，事件ShowBestWords没有对应的委托"
        },
        {
            () =>
            {
                EventCenter.AddEvent<Stat, bool>(EventType.BuffLockValue, (_, _) => { });
                EventCenter.RemoveEvent<int>(EventType.BuffLockValue, _ => { });
            },
            "移除监听错误，尝试为事件BuffLockValue移除不同类型的委托，当前委托为：CallBack<Stat,Boolean>,移除的类型为CallBack<Int32>"
        },
        {
            () =>
            {
                // One int does not match the stored (Stat, bool) signature, so the send is refused
                // rather than ignored.
                EventCenter.AddEvent<Stat, bool>(EventType.BuffLockValue, (_, _) => { });
                EventCenter.SendEvent(EventType.BuffLockValue, 1);
            },
            "广播失败，尝试为事件BuffLockValue进行广播"
        },
        {
            () =>
            {
                // An entry holding a null delegate makes the send fail, whereas an id without an
                // entry is silent.
                EventCenter.AddEvent(EventType.ChapterFinal, (CallBack)null!);
                EventCenter.SendEvent(EventType.ChapterFinal);
            },
            "广播失败，尝试为事件ChapterFinal进行广播"
        },
    };

    /// <summary>
    /// Assert.Throws accepts the exact type only, so a subclass such as KeyNotFoundException would
    /// not pass as a refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusalsRaiseTheirMessageWithTheEnumeratorName(Action misuse, string message) =>
        Assert.Equal(message, Assert.Throws<Exception>(misuse).Message);

    [Fact]
    public void SendWithAnotherSignatureCallsNobodyAndARefusedAddLeavesTheTableAsItWas()
    {
        EventCenter.AddEvent<Stat, bool>(EventType.BuffLockValue, (s, on) => _calls.Add($"{s} {on}"));
        Assert.ThrowsAny<Exception>(() => EventCenter.SendEvent(EventType.BuffLockValue, 1));
        Assert.ThrowsAny<Exception>(() => EventCenter.AddEvent<int>(EventType.BuffLockValue, _ => _calls.Add("int")));
        Assert.Empty(_calls);

        // Sent after both refusals: the single call proves that the first listener is still
        // registered and the int one never got in.
        EventCenter.SendEvent(EventType.BuffLockValue, Stat.Poll, true);
        Assert.Equal(["Poll True"], _calls);
    }

    [Fact]
    public void RemovingFromAnIdWithoutEntryFailsWithKeyNotFound() =>
        Assert.Throws<KeyNotFoundException>(() => EventCenter.RemoveEvent(EventType.GameOver, () => { }));

    [Fact]
    public void SameOwnerAndHandlerTwiceIsCalledTwiceAndOneRemoveLeavesOne()
    {
        var badge = new Badge("a", _calls);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, badge.TimeEnd);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, badge.TimeEnd);
        EventCenter.SendEvent(EventType.BuffContinueTime, 1);
        Assert.Equal(["a 1", "a 1"], _calls);

        // A fresh listener built from the same owner and handler removes one registration.
        EventCenter.RemoveEvent<int>(EventType.BuffContinueTime, badge.TimeEnd);
        // Cleared so that the next comparison covers the second send alone.
        _calls.Clear();
        EventCenter.SendEvent(EventType.BuffContinueTime, 2);
        Assert.Equal(["a 2"], _calls);
    }

    [Fact]
    public void RemovalTakesTheMostRecentRegistration()
    {
        var a = new Badge("a", _calls);
        var b = new Badge("b", _calls);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, a.TimeEnd);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, b.TimeEnd);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, a.TimeEnd);
        // The order was a, b, a. Dropping the latest a leaves a, b; dropping the earliest would
        // leave b, a and fail the check below.
        EventCenter.RemoveEvent<int>(EventType.BuffContinueTime, a.TimeEnd);
        EventCenter.SendEvent(EventType.BuffContinueTime, 0);
        Assert.Equal(["a 0", "b 0"], _calls);
    }

    [Fact]
    public void AfterTheLastListenerLeavesSendsAreSilentAndAnotherSignatureIsAccepted()
    {
        var badge = new Badge("a", _calls);
        EventCenter.AddEvent<int>(EventType.RemoveBuffID, badge.TimeEnd);
        // Removing the last listener also frees the id from its int signature, which lets the
        // string listener in afterwards.
        EventCenter.RemoveEvent<int>(EventType.RemoveBuffID, badge.TimeEnd);

        EventCenter.SendEvent(EventType.RemoveBuffID, 5);
        EventCenter.AddEvent<string>(EventType.RemoveBuffID, s => _calls.Add(s));
        EventCenter.SendEvent(EventType.RemoveBuffID, "text");
        Assert.Equal(["text"], _calls);
    }

    [Fact]
    public void RemovingABindingNeverAddedChangesNothing()
    {
        var added = new Badge("a", _calls);
        // Same handler method but another owner, so the two delegates are not equal and the
        // removal finds no match.
        var stranger = new Badge("s", _calls);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, added.TimeEnd);
        EventCenter.RemoveEvent<int>(EventType.BuffContinueTime, stranger.TimeEnd);
        EventCenter.SendEvent(EventType.BuffContinueTime, 1);
        Assert.Equal(["a 1"], _calls);
    }

    [Fact]
    public void ABadgeRemovingItselfDuringASendDoesNotHideTheNextBadgeOfThatSend()
    {
        var first = new SelfRemovingBadge("first", _calls);
        var second = new SelfRemovingBadge("second", _calls);
        first.Subscribe();
        second.Subscribe();

        // Both badges unsubscribe while being called. The send must keep to the listeners it
        // started with, or the first removal would make it skip the second badge.
        EventCenter.SendEvent(EventType.RemoveBuffID, 7);
        Assert.Equal(["first 7", "second 7"], _calls);

        _calls.Clear();
        EventCenter.SendEvent(EventType.RemoveBuffID, 8);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AListenerAddedDuringASendIsCalledFromTheNextSendOn()
    {
        var late = new Badge("late", _calls);
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, _ =>
        {
            _calls.Add("early");
            // Runs on every send, so the second send registers late again. It is still called just
            // once there, because only the registration from the first send existed when the
            // second began.
            EventCenter.AddEvent<int>(EventType.BuffContinueTime, late.TimeEnd);
        });
        EventCenter.SendEvent(EventType.BuffContinueTime, 1);
        Assert.Equal(["early"], _calls);

        _calls.Clear();
        EventCenter.SendEvent(EventType.BuffContinueTime, 2);
        Assert.Equal(["early", "late 2"], _calls);
    }

    [Fact]
    public void SendsNestAndTheInnerOneCompletesFirst()
    {
        EventCenter.AddEvent(EventType.CloseSettlementPanel, () =>
        {
            _calls.Add("close settlement");
            // This inner send runs to its end before the outer one moves on, which puts "continue"
            // ahead of "after close".
            EventCenter.SendEvent(EventType.ContinueNewGame);
        });
        EventCenter.AddEvent(EventType.CloseSettlementPanel, () => _calls.Add("after close"));
        EventCenter.AddEvent(EventType.ContinueNewGame, () => _calls.Add("continue"));

        EventCenter.SendEvent(EventType.CloseSettlementPanel);

        Assert.Equal(["close settlement", "continue", "after close"], _calls);
    }

    [Fact]
    public void AListenerThatThrowsStopsTheSendAndTheErrorReachesTheSender()
    {
        EventCenter.AddEvent(EventType.ChapterFinal, () => _calls.Add("before"));
        EventCenter.AddEvent(EventType.ChapterFinal, () => throw new InvalidOperationException("boom"));
        EventCenter.AddEvent(EventType.ChapterFinal, () => _calls.Add("after"));

        // The exception arrives with its own type and message, not wrapped, and the listeners
        // behind the thrower are skipped.
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => EventCenter.SendEvent(EventType.ChapterFinal)).Message);
        Assert.Equal(["before"], _calls);
    }

    [Fact]
    public void EveryArityDeliversItsArgumentsInOrder()
    {
        // One id per arity, from none to five arguments, since an id accepts only one signature at
        // a time. Mixed argument types make a swapped or lost value visible in the joined text.
        EventCenter.AddEvent(EventType.ContinueNewGame, () => _calls.Add("0"));
        EventCenter.AddEvent<int>(EventType.GameOver, a => _calls.Add($"{a}"));
        EventCenter.AddEvent<int, string>(EventType.CloseOtherPanel, (a, b) => _calls.Add($"{a}{b}"));
        EventCenter.AddEvent<int, string, bool>(EventType.CloseHomePanel, (a, b, c) => _calls.Add($"{a}{b}{c}"));
        EventCenter.AddEvent<int, string, bool, char>(EventType.ShowBestWords, (a, b, c, d) => _calls.Add($"{a}{b}{c}{d}"));
        EventCenter.AddEvent<int, string, bool, char, Stat>(EventType.ChapterFinal,
            (a, b, c, d, e) => _calls.Add($"{a}{b}{c}{d}{e}"));

        EventCenter.SendEvent(EventType.ContinueNewGame);
        EventCenter.SendEvent(EventType.GameOver, 1);
        EventCenter.SendEvent(EventType.CloseOtherPanel, 1, "b");
        EventCenter.SendEvent(EventType.CloseHomePanel, 1, "b", true);
        EventCenter.SendEvent(EventType.ShowBestWords, 1, "b", true, 'd');
        EventCenter.SendEvent(EventType.ChapterFinal, 1, "b", true, 'd', Stat.Poll);

        Assert.Equal(["0", "1", "1b", "1bTrue", "1bTrued", "1bTruedPoll"], _calls);
    }

    private class Badge(string name, List<string> calls)
    {
        protected List<string> Calls => calls;

        protected string Name => name;

        public void TimeEnd(int time) => calls.Add($"{name} {time}");
    }

    private sealed class SelfRemovingBadge(string name, List<string> calls) : Badge(name, calls)
    {
        public void Subscribe() => EventCenter.AddEvent<int>(EventType.RemoveBuffID, RemoveBuff);

        /// <summary>
        /// Naming the method builds a new delegate on each use. Removal still works because
        /// delegates are equal when target and method are.
        /// </summary>
        private void RemoveBuff(int buffId)
        {
            Calls.Add($"{Name} {buffId}");
            EventCenter.RemoveEvent<int>(EventType.RemoveBuffID, RemoveBuff);
        }
    }
}

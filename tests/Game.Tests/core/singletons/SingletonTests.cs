/*
 * Checks the life cycle of plain singletons and of SimpleSingleton. GetInstance creates a service,
 * runs its Initialize and registers it with SingleManager; DestroyInstance and Clear undo that,
 * and a refused or throwing Initialize leaves nothing registered. The small services at the end
 * each provoke one of these cases, and the journal shows which calls ran and in what order. Their
 * static fields outlive a test, so each test sets them before use.
 */
using Shitu.Core;

namespace Shitu.Game.Tests.Core;

public class SingletonTests : CleanCore
{
    /// <summary>
    /// Shared with the component tests, which also create Alpha and Beta and read their entries
    /// here.
    /// </summary>
    internal static readonly List<string> Journal = [];

    public SingletonTests() => Journal.Clear();

    [Fact]
    public void RequestingTwiceGivesOneInstanceInitialisedOnce()
    {
        var first = AlphaService.GetInstance();
        Assert.Same(first, AlphaService.GetInstance());
        Assert.Equal(["init Alpha"], Journal);
        Assert.Equal(SingletonStateEnum.Normal, first.SingletonState);
        Assert.True(AlphaService.IsVaildate());
    }

    [Fact]
    public void ServiceAskingForItselfWhileStartingGetsTheInstanceUnderConstruction()
    {
        var service = SelfAskingService.GetInstance();
        Assert.Same(service, service.SeenDuringInitialize);
        // Normal is set only after Initialize has returned, so a service that looks at itself
        // while starting sees Creating.
        Assert.Equal(SingletonStateEnum.Creating, service.StateSeenDuringInitialize);
        // The nested request must not register the service a second time.
        Assert.Single(SingleManager.Singletons, s => s == service);
    }

    [Fact]
    public void DestroyInstanceMakesTheNextRequestBuildAFreshOne()
    {
        var old = AlphaService.GetInstance();
        AlphaService.DestroyInstance();
        Assert.False(AlphaService.IsVaildate());
        // The old object is still referenced here, so its state has to be reset for holders to
        // notice that it is no longer in service.
        Assert.Equal(SingletonStateEnum.Undefine, old.SingletonState);
        Assert.DoesNotContain(old, SingleManager.Singletons);

        var fresh = AlphaService.GetInstance();
        Assert.NotSame(old, fresh);
        Assert.Equal(["init Alpha", "uninit Alpha", "init Alpha"], Journal);
    }

    [Fact]
    public void RefusedServiceIsNotRegisteredAndIsTriedAgainLater()
    {
        RefusingService.Attempts = 0;
        RefusingService.Refuse = true;
        // A refusal reaches the caller as null and not as an exception, so callers of a service
        // that can refuse have to expect null.
        Assert.Null(RefusingService.GetInstance());
        Assert.False(RefusingService.IsVaildate());
        Assert.Empty(SingleManager.Singletons);

        RefusingService.Refuse = false;
        var service = RefusingService.GetInstance();
        Assert.Equal(SingletonStateEnum.Normal, service.SingletonState);
        // One refused attempt and one successful one: the refusal is not remembered, and
        // Initialize runs again on the next request.
        Assert.Equal(2, RefusingService.Attempts);
    }

    [Fact]
    public void ServiceWhoseInitializeThrowsIsForgottenSoTheNextRequestRetries()
    {
        ThrowingService.Throw = true;
        // Assert.Throws wants the exact type, so the exception from Initialize must arrive
        // unwrapped.
        Assert.Throws<InvalidOperationException>(() => ThrowingService.GetInstance());
        // If the half-built instance were kept, the next request would return it without running
        // Initialize again.
        Assert.False(ThrowingService.IsVaildate());
        Assert.Empty(SingleManager.Singletons);

        ThrowingService.Throw = false;
        Assert.Equal(SingletonStateEnum.Normal, ThrowingService.GetInstance().SingletonState);
    }

    [Fact]
    public void AddingNullOrAnInstanceAlreadyListedIsRefusedAndChangesNothing()
    {
        var alpha = AlphaService.GetInstance();
        // The cast types the null as a plain singleton.
        Assert.False(SingleManager.Add((CSingleton?)null));
        Assert.False(SingleManager.Add(alpha));
        Assert.Equal([alpha], SingleManager.Singletons);
        // The single entry proves that the refused Add did not run Initialize a second time.
        Assert.Equal(["init Alpha"], Journal);
        Assert.Equal(SingletonStateEnum.Normal, alpha.SingletonState);
    }

    [Fact]
    public void ClearTearsDownInReverseCreationOrderAndLeavesEveryStateUndefined()
    {
        // Created as Beta, Alpha, Gamma, so that reverse creation order cannot be mistaken for an
        // alphabetical one.
        var created = new CSingleton[] { BetaService.GetInstance(), AlphaService.GetInstance(), GammaService.GetInstance() };
        Journal.Clear();

        SingleManager.Clear();

        Assert.Equal(["uninit Gamma", "uninit Alpha", "uninit Beta"], Journal);
        Assert.All(created, s => Assert.Equal(SingletonStateEnum.Undefine, s.SingletonState));
        Assert.Empty(SingleManager.Singletons);
        Assert.False(AlphaService.IsVaildate());
    }

    [Fact]
    public void RemoveIsSilentForNull() => SingleManager.Remove((CSingleton?)null);

    [Fact]
    public void SimpleSingletonIsOneLazyInstanceUntilDestroyed()
    {
        var first = SimpleSingleton<List<int>>.Instance;
        Assert.Same(first, SimpleSingleton<List<int>>.Instance);
        SimpleSingleton<List<int>>.DestroyInstance();
        Assert.NotSame(first, SimpleSingleton<List<int>>.Instance);
    }

    [Fact]
    public async Task SimpleSingletonConstructionFailurePropagatesAndReleasesTheLock()
    {
        // Armed for one failure: the constructor clears the flag before it throws, so the next
        // construction succeeds.
        FailsOnceOnConstruction.Fail = true;
        Assert.Throws<InvalidOperationException>(() => SimpleSingleton<FailsOnceOnConstruction>.Instance);
        // Another thread would block for ever if the failed construction had kept the lock.
        var second = Task.Run(() => SimpleSingleton<FailsOnceOnConstruction>.Instance);
        // The delay caps the wait at ten seconds. If the lock were still held, the delay would win
        // and the assert would fail instead of the test hanging.
        Assert.Same(second, await Task.WhenAny(second, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.NotNull(await second);
    }

    public sealed class FailsOnceOnConstruction
    {
        public static bool Fail { get; set; }

        public FailsOnceOnConstruction()
        {
            if (!Fail) return;
            Fail = false;
            throw new InvalidOperationException("broken");
        }
    }
}

/// <summary>
/// T is the concrete service itself, so each subclass gets its own singleton and its own label
/// without writing any code.
/// </summary>
internal abstract class JournalService<T> : Singleton<T> where T : JournalService<T>, new()
{
    private string Label => typeof(T).Name.Replace("Service", "");

    public override bool Initialize()
    {
        SingletonTests.Journal.Add("init " + Label);
        return true;
    }

    public override void UnInitialize() => SingletonTests.Journal.Add("uninit " + Label);
}

internal sealed class AlphaService : JournalService<AlphaService>;

internal sealed class BetaService : JournalService<BetaService>;

internal sealed class GammaService : JournalService<GammaService>;

internal sealed class SelfAskingService : Singleton<SelfAskingService>
{
    public SelfAskingService? SeenDuringInitialize { get; private set; }

    public int StateSeenDuringInitialize { get; private set; }

    public override bool Initialize()
    {
        // Runs inside the outer GetInstance, and so relies on the instance being stored already.
        SeenDuringInitialize = GetInstance();
        StateSeenDuringInitialize = SingletonState;
        return true;
    }
}

internal sealed class RefusingService : Singleton<RefusingService>
{
    public static bool Refuse;
    public static int Attempts;

    public override bool Initialize()
    {
        // Counted before the answer, so refused attempts are included.
        Attempts++;
        return !Refuse;
    }
}

internal sealed class ThrowingService : Singleton<ThrowingService>
{
    public static bool Throw;

    public override bool Initialize() => Throw ? throw new InvalidOperationException("table broken") : true;
}

/*
 * Checks the life cycle of singletons that are scene components: creation on one shared host
 * object, refusal, re-entry, single destruction and a full Clear. A headless host supplies the
 * scene, and its Step ends a frame. Registration and state change at once, but destroyed
 * components and objects go only at the end of the frame, so tests call Step before looking at
 * IsDestroyed or Components. The journal records the calls to Initialize and UnInitialize in
 * order.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class MonoSingletonTests : CleanCore
{
    /// <summary>
    /// Static so that the nested components can write to it; it outlives a single test, so the
    /// constructor empties it.
    /// </summary>
    internal static readonly List<string> Journal = [];
    private readonly HeadlessHost _host;

    public MonoSingletonTests()
    {
        Journal.Clear();
        _host = new HeadlessHost();
    }

    public override void Dispose()
    {
        // The base cleans up while the headless host still exists; the host goes last.
        base.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ComponentSingletonsShareOneHostObjectThatSurvivesSceneChanges()
    {
        var north = NorthComponent.GetInstance();
        var south = SouthComponent.GetInstance();
        var host = SingleManager.MonoSingletonGo;

        Assert.Equal("MonoSingleton", host.Name);
        Assert.True(host.KeepAcrossScenes);
        Assert.Same(host, north.SceneObject);
        Assert.Same(host, south.SceneObject);
        Assert.Same(host, _host.Scene.GetRoot(0));

        // The Step lets the frame end, so anything the scene change had marked for destruction
        // would be gone by the asserts.
        _host.Scene.Change();
        _host.Step();
        Assert.True(EngineObject.IsAlive(north));
        Assert.Same(north, NorthComponent.GetInstance());
    }

    [Fact]
    public void ClearTearsDownPlainSingletonsFirstThenComponentsEachLastCreatedFirst()
    {
        // Creation order is North, Alpha, South, Beta, mixing both kinds on purpose. The later
        // requests for North and South return the existing components.
        NorthComponent.GetInstance();
        AlphaService.GetInstance();
        SouthComponent.GetInstance();
        BetaService.GetInstance();
        var components = new CMonoSingleton[] { NorthComponent.GetInstance(), SouthComponent.GetInstance() };
        var oldHost = SingleManager.MonoSingletonGo;
        Journal.Clear();
        SingletonTests.Journal.Clear();

        SingleManager.Clear();

        // Plain services and components write to separate journals, so each assert checks the
        // reverse order within one kind.
        Assert.Equal(["uninit Beta", "uninit Alpha"], SingletonTests.Journal);
        Assert.Equal(["uninit South", "uninit North"], Journal);
        Assert.All(components, c => Assert.Equal(SingletonStateEnum.Undefine, c.SingletonState));
        Assert.Empty(SingleManager.MonoSingletons);

        _host.Step();
        Assert.True(oldHost.IsDestroyed);
        Assert.All(components, c => Assert.True(c.IsDestroyed));
        // Clear dropped the old host object, and reading the property makes a new one on demand.
        var newHost = SingleManager.MonoSingletonGo;
        Assert.NotSame(oldHost, newHost);
        Assert.Equal("MonoSingleton", newHost.Name);
    }

    [Fact]
    public void DestroyInstanceRemovesTheComponentAndTheNextRequestBuildsAFreshOne()
    {
        var old = NorthComponent.GetInstance();
        NorthComponent.DestroyInstance();
        _host.Step();
        Assert.True(old.IsDestroyed);

        var fresh = NorthComponent.GetInstance();
        Assert.NotSame(old, fresh);
        Assert.Equal(["init North", "uninit North", "init North"], Journal);
        // The host object itself is kept, and after the Step only the fresh component is attached
        // to it.
        Assert.Single(SingleManager.MonoSingletonGo.Components);
    }

    [Fact]
    public void ARefusedComponentIsRemovedAtTheEndOfTheFrame()
    {
        Assert.Null(RefusingComponent.GetInstance());
        Assert.False(RefusingComponent.IsVaildate());
        Assert.Empty(SingleManager.MonoSingletons);
        // The refused component is unregistered straight away but stays attached to the host
        // object until this Step.
        _host.Step();
        Assert.Empty(SingleManager.MonoSingletonGo.Components);
    }

    [Fact]
    public void AComponentAskingForItselfWhileStartingGetsTheInstanceUnderConstruction()
    {
        var service = SelfAskingComponent.GetInstance();
        // The instance must be stored before Initialize runs; otherwise the inner GetInstance
        // would build another one, and so on without end.
        Assert.Same(service, service.SeenDuringInitialize);
        Assert.Single(SingleManager.MonoSingletons);
    }

    internal abstract class JournalComponent<T> : MonoSingleton<T> where T : JournalComponent<T>, new()
    {
        /// <summary>
        /// Strips the suffix, so NorthComponent writes "init North" and "uninit North".
        /// </summary>
        private string Label => typeof(T).Name.Replace("Component", "");

        public override bool Initialize()
        {
            Journal.Add("init " + Label);
            return true;
        }

        public override void UnInitialize() => Journal.Add("uninit " + Label);
    }

    internal sealed class NorthComponent : JournalComponent<NorthComponent>;

    internal sealed class SouthComponent : JournalComponent<SouthComponent>;

    internal sealed class RefusingComponent : MonoSingleton<RefusingComponent>
    {
        public override bool Initialize() => false;
    }

    internal sealed class SelfAskingComponent : MonoSingleton<SelfAskingComponent>
    {
        public SelfAskingComponent? SeenDuringInitialize { get; private set; }

        public override bool Initialize()
        {
            SeenDuringInitialize = GetInstance();
            return true;
        }
    }
}

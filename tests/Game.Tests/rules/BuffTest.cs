/*
 * Builds a run with a live badge bar and records lock, unlock and remove messages as text for the
 * derived tests. The views are registered before the bar is made, and the bar subscribes before
 * the recorders do. Dispose takes the bar's listeners off before the host and the base run are
 * torn down.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Start;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

/// <summary>A run with the badge bar listening, so buffs are kept and counted by real badges.</summary>
public abstract class BuffTest : RunTest
{
    protected BuffTest(bool inHost = false)
    {
        ViewCatalog.RegisterAll();
        if (inHost)
            Host = new HeadlessHost();
        Bar = new SceneObject("BuffBar");
        Manager = Bar.AddComponent<BuffManager>();
        Manager.AddEventListener();
        EventCenter.AddEvent<TypeModel, bool>(EventType.BuffLockValue, (stat, locked) => Events.Add((locked ? "lock " : "unlock ") + stat));
        EventCenter.AddEvent<int>(EventType.RemoveBuffID, id => Events.Add("remove " + id));
    }

    protected HeadlessHost? Host { get; }

    protected SceneObject Bar { get; }

    protected BuffManager Manager { get; }

    protected List<string> Events { get; } = [];

    protected static List<int> Active => BuffData.GetInstance().curPlayerBuffList;

    /// <summary>
    /// Inactive children are left out, so a badge object that is switched off does not count as
    /// shown.
    /// </summary>
    protected IEnumerable<SceneObject> Badges => Bar.Node.Children.Select(n => n.SceneObject).Where(o => o.ActiveSelf);

    /// <summary>
    /// Read back from the info log, so it covers the countdown lines of the whole test, not just
    /// the last choice.
    /// </summary>
    protected IReadOnlyList<string> Countdown => Infos.Where(l => l.StartsWith("buffID: ", StringComparison.Ordinal)).ToList();

    public override void Dispose()
    {
        Manager.RemoveAllEventListener();
        Host?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}

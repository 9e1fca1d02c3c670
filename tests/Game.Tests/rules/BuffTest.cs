using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

/// <summary>A run with the badge bar listening, so buffs are kept and counted by real badges.</summary>
public abstract class BuffTest : RunTest
{
    protected BuffTest(bool inHost = false)
    {
        Resources.RegisterTemplate(new ViewTemplate("Prefabs/Prefab/buffitem", BuildBadge));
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

    protected IEnumerable<SceneObject> Badges => Bar.Node.Children.Select(n => n.SceneObject).Where(o => o.ActiveSelf);

    protected IReadOnlyList<string> Countdown => Infos.Where(l => l.StartsWith("buffID: ")).ToList();

    // A stand-in for the badge view: a pointer-catching image with the name, and the description popup.
    private static SceneObject BuildBadge()
    {
        var badge = new SceneObject("buffitem");
        badge.Layout!.SizeDelta = new Vector2(160, 60);
        badge.AddComponent<ImageView>();
        var item = badge.AddComponent<BuffItem>();
        var name = new SceneObject("name");
        name.Node.SetParent(badge.Node);
        item._nameText = name.AddComponent<TextLabel>();
        item._desc = new SceneObject("desc");
        item._desc.Node.SetParent(badge.Node);
        item._desc.Layout!.AnchoredPosition = new Vector2(0, 80);
        item._descText = item._desc.AddComponent<TextLabel>();
        item._descText.RaycastTarget = false;
        return badge;
    }

    public override void Dispose()
    {
        Manager.RemoveAllEventListener();
        Host?.Dispose();
        base.Dispose();
    }
}

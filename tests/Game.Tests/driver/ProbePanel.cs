using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Driver;

/// <summary>A stand-in panel for a test: it only says when it is entered.</summary>
public sealed class ProbePanel : UIBase
{
    private Action? _entered;

    public static SceneObject Build(string name, Action entered)
    {
        var root = new SceneObject(name);
        root.Layout!.Stretch();
        root.AddComponent<ProbePanel>()._entered = entered;
        return root;
    }

    public override void EnterState() => _entered?.Invoke();

    public override void LeaveState() => EngineObject.Destroy(SceneObject);

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}

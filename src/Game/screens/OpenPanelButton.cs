using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>A button on another screen that opens one of the extra panels over it.</summary>
public sealed class OpenPanelButton : Behaviour
{
    public string PanelName { get; set; } = "";

    protected override void Start() => SceneObject.GetComponent<Button>()?.AddListener(() => UIMgr.OpenUI(PanelName));
}

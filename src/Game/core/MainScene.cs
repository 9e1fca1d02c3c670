using Shitu.Engine;

namespace Shitu.Core;

/// <summary>The entry of the game's one scene: boots the services when created, opens the title on its first frame.</summary>
public sealed class MainScene : Behaviour
{
    protected override void Awake() => Boot.InitFramework(true);

    protected override void Start() => UIMgr.OpenUI(UIPanel.LoadingPanel);
}

using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;

namespace Shitu.Start;

/// <summary>The entry of the game's one scene: boots the services when created, opens the title on its first frame.</summary>
public sealed class MainScene : Behaviour
{
    // The store account: no store client runs in this build, so only the application id is known.
    public string? username;
    public CSteamID cSteamID;
    public uint accountID;
    public string? personname;
    public ulong steamid;
    public AppId_t AppId = AppId_t.FromBuild();

    protected override void Awake() => Boot.InitFramework(true);

    protected override void Start()
    {
        // Broken content must not carry a run; the player is shown what failed instead.
        if (GeneralMethod.GetInstance().ContentProblemMessage() is not null)
        {
            Log.Error("游戏内容有误，游戏不开始");
            return;
        }
        // A missing title template is said once here, rather than failing the first frame.
        if (!UIManager.GetInstance().UIObj.ContainsKey(UIPanel.LoadingPanel))
        {
            Log.Error("没有这个界面: " + UIPanel.LoadingPanel);
            return;
        }
        UIMgr.OpenUI(UIPanel.LoadingPanel);
    }
}

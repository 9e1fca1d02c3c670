using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Ads;

/// <summary>A button that unlocks something for good once a rewarded video has been watched.</summary>
public sealed class ADButton : Behaviour
{
    public string key = "";

    protected override void Awake() => SceneObject.GetComponent<Button>()?.AddListener(UnlockRewardAD);

    protected override void Update()
    {
        if (Prefs.GetInt(key, 0) == 1) SceneObject.Hide();
    }

    public void UnlockRewardAD() => AdEmpty.Instance?.ShowRewardPanel("观看视频解锁", () => Prefs.SetInt(key, 1));
}

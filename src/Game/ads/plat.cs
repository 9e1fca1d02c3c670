/*
 * On start, asks the ad bridge for its platform and hides this object unless that is OPPO; with no
 * bridge instance the comparison is false, so the object hides too.
 */
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Ads;

#pragma warning disable CS8981 // the view templates name this component in lower case
/// <summary>Hides its object on every ad platform but OPPO.</summary>
public sealed class plat : Behaviour
#pragma warning restore CS8981
{
    private SceneObject? self;

    protected override void Start()
    {
        self = SceneObject;
        if (self.IsNull())
        {
            Log.Info("获取不到游戏对象");
            return;
        }
        if (AdEmpty.Instance?.CurrentPlatform == AdEmpty.platformName.OPPO) return;
        self.Hide();
        Log.Info("成功设置");
    }
}

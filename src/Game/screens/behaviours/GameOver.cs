using Shitu.Ads;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>Asks for an interstitial every time its object is shown.</summary>
public sealed class GameOver : Behaviour
{
    protected override void OnEnable()
    {
        Log.Info("游戏结束");
        AdEmpty.Instance?.ADShowChaPing();
    }
}

using Shitu.Engine;

namespace Shitu.Ads;

/// <summary>The desktop has no ad services: every call is logged and goes nowhere.</summary>
public sealed class DesktopAdPlatform : IAdPlatform
{
    public string? PlatformName => null;

    public bool GrantsRewardAtOnce => true;

    public void Call(string method, string? argument = null) =>
        Log.Info("桌面版没有广告平台，略过: " + method + (argument is null ? "" : "(" + argument + ")"));
}

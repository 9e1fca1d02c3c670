using Shitu.Engine;

namespace Shitu.Ads;

/// <summary>One named activity call per ad kind; the platform behind them is the desktop one unless a build swaps it.</summary>
public static class AdvertisingSystem
{
    public static IAdPlatform Platform { get; set; } = new DesktopAdPlatform();

    public static void ADShowKaiPing() => Call("ADShowKaiPing", "ADShowKaiPing");

    public static void ADShowBanner() => Call("ADShowBanner", "ADShowBanner");

    public static void ADShowReward(string award) => Call("ADShowReward", "ADShowReward:" + award, award);

    public static void ADShowNative() => Call("ADShowNative", "ADShowNative");

    public static void ADShowNative_IntervalTime() => Call("ADShowNative_IntervalTime", "ADShowNative_IntervalTime");

    public static void ADShowNative_IntervalNumber() => Call("ADShowNative_IntervalNumber", "ADShowNative_IntervalNumber");

    public static void ADShowChaPing() => Call("ADShowChaPing", "ADShowChaPing");

    public static void ADShowQuit() => Call("ADShowQuit", null);

    public static void ADShowMoreExciting() => Call("MoreExciting", "ADShowMoreExciting");

    public static void ADShowMobileType() => Call("ADShowMobileType", "ADShowMobileType");

    public static void YinSiZhengCe() => Call("YinSiZhengCe", "YinSiZhengCe");

    internal static void Call(string method, string? logLine, string? argument = null)
    {
        if (logLine is not null) Log.Info(logLine);
        try
        {
            Platform.Call(method, argument);
        }
        catch (Exception error)
        {
            // An ad that cannot be shown must never stop the game; the player is not told.
            Log.Warning("广告调用失败: " + method + " " + error.Message);
        }
    }
}

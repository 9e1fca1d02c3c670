using System.Globalization;
using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// The date and time from a network time service, with the device's clock as the fallback. Creating
/// the service starts a fetch; the reply is handled on the frame loop.
/// </summary>
public sealed class NetworkService : MonoSingleton<NetworkService>
{
    public const string LongForm = "yyyy:MM:dd  HH:mm:ss";
    public const string ShortForm = "HH:mm:ss";

    // The reply carries two characters, then the Unix time in milliseconds; its first ten digits are the seconds.
    private const int SecondsStart = 2;
    private const int SecondsLength = 10;

    private string mCurTime = "";

    /// <summary>The time service's address; a setting, so another service of the same reply shape can be used.</summary>
    public static string TimeUrl { get; set; } = DefaultConst.TimeUrl;

    /// <summary>The clock and time zone of the device.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The last fetched time in the long form; empty until a fetch has completed.</summary>
    public string CurTime => mCurTime;

    public override bool Initialize()
    {
        GetCurTime_Net();
        return true;
    }

    public void GetCurTime_Net() => Http.Get(TimeUrl, OnReply);

    public string GetCurTime_Local() => Format(Clock.GetLocalNow(), LongForm);

    public string GetCurTime_UTC() => Format(Clock.GetUtcNow(), LongForm);

    public string GetLocalTime_All() => GetCurTime_Local();

    public string GetLocalTime_Hour() => Format(Clock.GetLocalNow(), ShortForm);

    /// <summary>Whole seconds since 1970-01-01 UTC, rounded to the nearest, halves to even.</summary>
    public long GetLocalTime() =>
        (long)Math.Round((Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds, MidpointRounding.ToEven);

    private void OnReply(HttpReply reply)
    {
        if (!reply.Ok)
        {
            mCurTime = GetLocalTime_All();
            Log.Info("获取网络时间失败，当前本地时间为: " + mCurTime);
            return;
        }
        if (!TryReadSeconds(reply.Text, out var seconds))
        {
            // A reply of another shape must not stop the game; the last time stays.
            Log.Warning("网络时间格式错误: " + reply.Text);
            return;
        }
        var instant = DateTimeOffset.FromUnixTimeSeconds(seconds);
        mCurTime = Format(TimeZoneInfo.ConvertTime(instant, Clock.LocalTimeZone), LongForm);
    }

    private static bool TryReadSeconds(string text, out long seconds)
    {
        seconds = 0;
        if (text.Length < SecondsStart + SecondsLength) return false;
        var digits = text.AsSpan(SecondsStart, SecondsLength);
        foreach (var c in digits)
            if (!char.IsAsciiDigit(c)) return false;
        seconds = long.Parse(digits, CultureInfo.InvariantCulture);
        return true;
    }

    private static string Format(DateTimeOffset time, string form) => time.ToString(form, CultureInfo.InvariantCulture);
}

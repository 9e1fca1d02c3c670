using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Logging a value in passing: each helper returns the value so it can sit inside an expression.</summary>
public static class ExtLog
{
    public static string ToLog(this string v)
    {
        Log.Info(v);
        return v;
    }

    public static int ToLog(this int v)
    {
        Log.Info(TextOf(v));
        return v;
    }

    public static float ToLog(this float v)
    {
        Log.Info(TextOf(v));
        return v;
    }

    public static string ToLogWarning(this string v)
    {
        Log.Warning(v);
        return v;
    }

    public static int ToLogWarning(this int v)
    {
        Log.Warning(TextOf(v));
        return v;
    }

    public static float ToLogWarning(this float v)
    {
        Log.Warning(TextOf(v));
        return v;
    }

    /// <summary>Logs <paramref name="info"/> followed directly by the value.</summary>
    public static string ToLogError(this string v, string info)
    {
        Log.Error(info + v);
        return v;
    }

    public static int ToLogError(this int v, string info)
    {
        Log.Error(info + TextOf(v));
        return v;
    }

    public static float ToLogError(this float v, string info)
    {
        Log.Error(info + TextOf(v));
        return v;
    }

    [DoesNotReturn]
    public static void ToLogException(this string v) => throw new InvalidOperationException(v);

    [DoesNotReturn]
    public static void ToLogException(this int v) => throw new InvalidOperationException(TextOf(v));

    [DoesNotReturn]
    public static void ToLogException(this float v) => throw new InvalidOperationException(TextOf(v));

    // Numbers read the same on every device, whatever its regional settings.
    private static string TextOf(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string TextOf(float v) => v.ToString(CultureInfo.InvariantCulture);
}

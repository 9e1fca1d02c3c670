using System.Globalization;

namespace Shitu.Screens;

/// <summary>"{0:P0}" as the game shows it: a whole percentage with the sign right after the number, on any machine.</summary>
public static class Percent
{
    private static readonly NumberFormatInfo Format = MakeFormat();

    public static string Of(float fraction) => string.Format(Format, "{0:P0}", fraction);

    private static NumberFormatInfo MakeFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.PercentPositivePattern = 1;
        format.PercentNegativePattern = 1;
        return format;
    }
}

using System.Globalization;

namespace Shitu.Screens;

/// <summary>The one way a date reads on every screen: 2026年12月25日. The stored files keep their own forms.</summary>
public static class ShownDate
{
    public static string Of(DateTime date) => Of(date.Year, date.Month, date.Day);

    /// <summary>A records file's date ("2026:12:25", or year, month and day with any separators); other text as it stands.</summary>
    public static string OfRecord(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return "";
        var parts = stored.Split([':', '-', '/', '.', ' '], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && month is >= 1 and <= 12 && day is >= 1 and <= 31)
            return Of(year, month, day);
        return stored;
    }

    private static string Of(int year, int month, int day) =>
        year.ToString(CultureInfo.InvariantCulture) + "年" + month.ToString(CultureInfo.InvariantCulture) + "月"
        + day.ToString(CultureInfo.InvariantCulture) + "日";
}

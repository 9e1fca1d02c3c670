using Shitu.Engine;

namespace Shitu.Content;

/// <summary>
/// The names and how-to-earn texts of the achievements, from "Data/AchievementData". Achievements are an
/// extra: a table that cannot be read is reported and leaves the list short, it never stops the game.
/// </summary>
internal static class AchievementList
{
    public const string Path = "Data/AchievementData";

    public static List<SteamAchievementEvents> Read()
    {
        var list = new List<SteamAchievementEvents>();
        List<TableNode?> rows;
        try
        {
            rows = TableRows.Read(Path);
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
        {
            Report(null, e.Message);
            return list;
        }
        for (var r = 0; r < rows.Count; r++)
        {
            try
            {
                var row = rows[r];
                var item = new SteamAchievementEvents
                {
                    ID = TableValue.ToInt(TableValue.Field(row, "ID")),
                    Name = TableValue.ToText(TableValue.Field(row, "Name")),
                    Describe = TableValue.ToText(TableValue.Field(row, "Describe")),
                };
                if (list.Exists(a => a.ID == item.ID))
                    throw new FormatException("成就 ID 重复: " + item.ID);
                list.Add(item);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
            {
                Report(r, e.Message);
            }
        }
        return list;
    }

    private static void Report(int? row, string problem)
    {
        Log.Error("内容表 " + Path + (row is { } r ? " 第" + (r + 1) + "行" : "") + "：" + problem);
        LoadProblems.Add(new LoadProblem(Path, row, problem, Blocking: false));
    }
}

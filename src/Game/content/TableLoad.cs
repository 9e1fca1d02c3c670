using System.Text.Json;
using Shitu.Engine;

namespace Shitu.Content;

/// <summary>
/// The shared frame of every table loader. An error outside the loader's own guards stops the
/// table: the rows read so far stay, the problem is listed for the player and logged in detail,
/// and start-up goes on so the title screen can say what is wrong.
/// </summary>
internal static class TableLoad
{
    /// <summary>False when the table stopped early.</summary>
    public static bool Run(string table, Action<List<TableNode?>> fillRows)
    {
        List<TableNode?> rows;
        try
        {
            rows = TableRows.Read(table);
        }
        catch (Exception e)
        {
            Stop(table, null, e);
            return false;
        }
        try
        {
            fillRows(rows);
            return true;
        }
        catch (TableRowException e)
        {
            Stop(table, e.Row, e.InnerException!);
            return false;
        }
        catch (Exception e)
        {
            Stop(table, null, e);
            return false;
        }
    }

    /// <summary>Runs the reading of one row outside any guard; an error names the row and stops the table.</summary>
    public static void Unguarded(int row, Action read)
    {
        try
        {
            read();
        }
        catch (Exception e)
        {
            throw new TableRowException(row, e);
        }
    }

    /// <summary>Lists a guarded error that was skipped (its log line is the table's own).</summary>
    public static void Skipped(string table, int row, string problem) =>
        LoadProblems.Add(new LoadProblem(table, row, problem, Blocking: false));

    /// <summary>A table that loaded but cannot carry a run (too few rows).</summary>
    public static void RequireRows(string table, int rows, int needed, string unit)
    {
        if (rows >= needed) return;
        var problem = "只有 " + rows + " " + unit + "，需要 " + needed + " " + unit;
        LoadProblems.Add(new LoadProblem(table, null, problem, Blocking: true));
        Log.Error("内容表 " + table + " 不完整：" + problem);
    }

    private static void Stop(string table, int? row, Exception e)
    {
        LoadProblems.Add(new LoadProblem(table, row, ForPlayer(e), Blocking: true));
        Log.Error("内容表 " + table + " 读取中断" + (row is { } r ? "，第" + (r + 1) + "行" : "") + "：" + e);
    }

    // The player reads this on the problem screen; the log keeps the parser's own words.
    private static string ForPlayer(Exception e) => e is JsonException { LineNumber: { } line }
        ? "JSON 格式错误，在第" + (line + 1) + "行附近（文件不完整或已损坏）"
        : e.Message;
}

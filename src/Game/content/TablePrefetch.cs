namespace Shitu.Content;

/// <summary>
/// Tables read and parsed on workers ahead of the loaders, which then only fill in their rows. Whatever
/// a table's read throws is thrown again where its loader takes it, so a broken table reads as before.
/// </summary>
internal static class TablePrefetch
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Task<List<TableNode?>>> Pending = new(StringComparer.Ordinal);

    public static void Start(IEnumerable<string> tables)
    {
        lock (Gate)
        {
            foreach (var table in tables)
                if (!Pending.ContainsKey(table))
                    Pending[table] = Task.Run(() => TableRows.Of(ContentSource.ReadText(table)));
        }
    }

    /// <summary>The rows read ahead, waiting for them if need be; null when none were started.</summary>
    public static List<TableNode?>? Take(string table)
    {
        Task<List<TableNode?>>? pending;
        lock (Gate)
        {
            if (!Pending.Remove(table, out pending)) return null;
        }
        return pending.GetAwaiter().GetResult();
    }

    /// <summary>The tables started and not taken yet.</summary>
    public static IReadOnlyList<string> Waiting
    {
        get
        {
            lock (Gate) return [.. Pending.Keys];
        }
    }

    /// <summary>Drops what was read ahead: the source changed, or the tables are to be read afresh.</summary>
    public static void Clear()
    {
        lock (Gate) Pending.Clear();
    }
}

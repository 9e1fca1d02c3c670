using System.Globalization;
using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// Which achievements the simulated runs earn, heard on the game's own achievement hook. Each is
/// counted once a run, and given as a share of the runs that earned any achievement at all.
/// </summary>
internal sealed class AchievementTally : IDisposable
{
    private readonly HashSet<int> thisRun = [];
    private readonly Dictionary<int, int> runsEarning = [];
    private readonly Action<SteamStateType, int, int> listener;

    public AchievementTally()
    {
        listener = (state, id, _) =>
        {
            if (state == SteamStateType.Normol)
                thisRun.Add(id);
        };
        AchievementData.GetInstance().Receiver += listener;
    }

    /// <summary>Runs that earned at least one achievement.</summary>
    public int RunsEarningAny { get; private set; }

    /// <summary>Closes the run just played: what it earned is counted, and the next run starts empty.</summary>
    public void EndRun()
    {
        if (thisRun.Count > 0)
            RunsEarningAny++;
        foreach (var id in thisRun)
            runsEarning[id] = runsEarning.GetValueOrDefault(id) + 1;
        thisRun.Clear();
    }

    /// <summary>Share of the runs earning any achievement that earned this one.</summary>
    public double Share(int id) => RunsEarningAny == 0 ? 0 : (double)runsEarning.GetValueOrDefault(id) / RunsEarningAny;

    public void Print(TextWriter output)
    {
        output.WriteLine("achievements earned (share of the " + RunsEarningAny + " runs that earned any): " +
            string.Join("  ", Listed().Select(id => id + " " + Percent(Share(id)))));
    }

    /// <summary>The achievements of the table, in its order; the game's own numbers when it cannot be read.</summary>
    public static IReadOnlyList<int> Listed()
    {
        try
        {
            var ids = TableRows.Of(ContentSource.ReadText("Data/AchievementData"))
                .Select(row => TableValue.ToInt(TableValue.Field(row, "ID")))
                .ToList();
            if (ids.Count > 0)
                return ids;
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or IOException or KeyNotFoundException or InvalidOperationException)
        {
        }
        return Enum.GetValues<AchievementID>().Select(id => (int)id).ToList();
    }

    public void Dispose() => AchievementData.GetInstance().Receiver -= listener;

    private static string Percent(double share) => (share * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}

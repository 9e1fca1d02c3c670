using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Play;

/// <summary>
/// What the play screen tells the saved run and the gallery: every card that comes on screen is saved with
/// the run as it stands, so a closed window loses at most the answer being made; an ended run clears the
/// save and records its ending.
/// </summary>
public static class RunKeeper
{
    public static SavedRun? TakeResume() => SavedRunStore.GetInstance().TakeResume();

    /// <summary>A new run replaces whatever was saved before.</summary>
    public static void NewRun() => SavedRunStore.GetInstance().Remove();

    public static void CardShown(CardContent card) => SavedRunStore.GetInstance().Save(RunResume.Capture(card.id));

    /// <summary>The game quits: the run's last card is kept on the disk for the next launch.</summary>
    public static void Quit()
    {
        if (SavedRunStore.IsVaildate()) SavedRunStore.GetInstance().Drain();
    }

    /// <summary>The run has ended: its record, the playthrough counter and the gallery are written, the saved run removed last.</summary>
    public static void RunEnded(GameingValue value) => RunEndWriter.Write(EndOf(value));

    /// <summary>What the run that ended leaves behind, dated now.</summary>
    private static RunEnd EndOf(GameingValue value)
    {
        var general = GeneralMethod.GetInstance();
        // A run past the top rank (a chapter end) is recorded at the top rank, as the summary shows it.
        var record = PlayerData.NewRecord(general.GetPlayerName(), value.years, Math.Min(value.level, (int)Rank.Chairman));
        return new RunEnd(record.Name ?? "", record.years, record.Level, record.Date ?? "", record.Time ?? "",
            Math.Min(GameData.GetInstance().Peridales + 1, GameData.LastPeridales),
            general.gameEndingMessage ?? "", general.gameEndingCard ?? "");
    }
}

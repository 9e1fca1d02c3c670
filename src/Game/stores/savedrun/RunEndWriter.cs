using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// Writes a run's end as one step the player cannot lose: the end takes the saved run's place first, then
/// the record, the playthrough counter, the gallery and the lifetime sums are written, and the saved run's file goes last.
/// A crash before the first write leaves the run to go on with; after it, the next start writes what is
/// missing, each part once (a record of the same moment is not written twice, the counter is set, not
/// raised, a reached ending is reached once, and the lifetime counts a run once).
/// </summary>
public static class RunEndWriter
{
    /// <summary>Test seam: runs before the first write ("begin") and after each part lands ("ended", "recorded", "counted", "galleried", "summed").</summary>
    internal static Action<string>? AfterStep { get; set; }

    /// <summary>At start: a run whose end a crash cut short is written out now, and never offered to go on with.</summary>
    public static void FinishCutShortEnd()
    {
        if (SavedRunStore.GetInstance().Ended is { } end)
            Finish(end);
    }

    public static void Write(RunEnd end)
    {
        AfterStep?.Invoke("begin");
        SavedRunStore.GetInstance().MarkEnded(end);
        AfterStep?.Invoke("ended");
        Finish(end, cutShort: false);
    }

    /// <summary>
    /// Writes the parts of <paramref name="end"/> not yet on the disk; true (and the saved run gone) when all are.
    /// Only an end cut short can have its record written already (two runs can end in the same second).
    /// </summary>
    public static bool Finish(RunEnd end, bool cutShort = true)
    {
        var records = PlayerData.GetInstance();
        var record = new SingleData { Name = end.Name, years = end.Years, Level = end.Level, Date = end.Date, Time = end.Time };
        var recorded = (cutShort && records.Holds(record)) || records.SaveRecord(record);
        AfterStep?.Invoke("recorded");
        var data = GameData.GetInstance();
        var counted = true;
        if (data.Peridales < end.Counter)
        {
            data.Peridales = end.Counter;
            counted = !Prefs.LastSaveFailed;
        }
        AfterStep?.Invoke("counted");
        var gallery = EndingGallery.GetInstance();
        gallery.RecordRunEnd(end.Level, end.Ending, end.EndCard);
        AfterStep?.Invoke("galleried");
        var career = CareerBook.IsVaildate() ? CareerBook.GetInstance().Current : [];
        var summed = LifetimeRecord.GetInstance().RecordRunEnd(end, career, data.InitializeYear, cutShort);
        AfterStep?.Invoke("summed");
        if (!recorded || !counted || gallery.LastWriteFailed || !summed)
        {
            Log.Warning("本局结束未能全部保存，下次启动时补写");
            return false;
        }
        SavedRunStore.GetInstance().Remove();
        return true;
    }
}

using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// Every ending the player has reached, twelve ranks of nine ways and the clearing of the top one, kept
/// across runs in "EndingGallery.json".
/// Fed once per ended run with the ending the judgement chose.
/// </summary>
public sealed class EndingGallery : Singleton<EndingGallery>
{
    public const string FileName = "EndingGallery.json";
    public const int RankCount = 12;

    /// <summary>Nine ways out of each rank, and clearing the game from the top one.</summary>
    public const int Total = RankCount * (EndingWays.Count - 1) + 1;

    private readonly Dictionary<(int Rank, EndingWay Way), GalleryEntry> reached = [];
    private StoredFile file = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    public int ReachedCount => reached.Count;

    /// <summary>The ending of the last run recorded, and whether that run reached it for the first time.</summary>
    public GalleryEntry? LastEnding { get; private set; }

    public bool LastWasNew { get; private set; }

    /// <summary>True when the last ending written did not reach the disk.</summary>
    public bool LastWriteFailed => file.LastWriteFailed;

    /// <summary>Why the stored gallery could not be read at start, for the player; null when it could.</summary>
    public string? Problem => file.Problem;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "结局图鉴");
        reached.Clear();
        foreach (var entry in file.Load(GalleryFormat.Read, GalleryFormat.Write, Clock) ?? [])
            reached[(entry.Rank, entry.Way)] = entry;
        file.TellProblem();
        return true;
    }

    public override void UnInitialize()
    {
    }

    public GalleryEntry? Entry(int rank, EndingWay way) => reached.GetValueOrDefault((rank, way));

    /// <summary>
    /// Whether a run can end this way at this rank: the judgement picks the clearing text of the top rank
    /// only, whatever the lower rows of the table hold.
    /// </summary>
    public static bool Holds(int rank, EndingWay way) =>
        rank >= 0 && rank < RankCount && (way != EndingWay.Cleared || rank == RankCount - 1);

    /// <summary>True when the ending is new to the gallery. An ending no row holds is not recorded.</summary>
    public bool RecordRunEnd(int level, string? text, string? card)
    {
        LastEnding = null;
        LastWasNew = false;
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        if (rows.Count == 0)
            return false;
        // The judgement reads the top row for a level beyond it (a chapter end is one past the last rank).
        var rank = Math.Clamp(level, 0, Math.Min(rows.Count, RankCount) - 1);
        if (EndingWays.Find(rows[rank], text, card) is not { } way || !Holds(rank, way))
            return false;
        if (reached.TryGetValue((rank, way), out var known))
        {
            LastEnding = known;
            return false;
        }
        var entry = new GalleryEntry(rank, way, EndingWays.Headline(text), card ?? "", JsonShape.Now(Clock));
        reached[(rank, way)] = entry;
        LastEnding = entry;
        LastWasNew = true;
        file.Write(GalleryFormat.Write(reached.Values));
        return true;
    }
}

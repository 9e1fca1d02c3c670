using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// The achievements the player has earned, kept in "Achievements.json" with the date of each. Listens to
/// the game's achievement reports; a report of one already earned (most are repeated every choice) costs
/// nothing. Each new one waits in a queue until a screen has shown its notice.
/// </summary>
public sealed class AchievementBook : Singleton<AchievementBook>
{
    public const string FileName = "Achievements.json";

    private readonly Dictionary<int, DateTime> unlocked = [];
    private readonly Queue<SteamAchievementEvents> notices = new();
    private List<SteamAchievementEvents> list = [];
    private StoredFile file = null!;

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Every achievement of the table, in its order, <c>isLock</c> true once earned.</summary>
    public IReadOnlyList<SteamAchievementEvents> All => list;

    public int UnlockedCount => unlocked.Count;

    public string? Problem => file.Problem;

    public override bool Initialize()
    {
        file = DataFile.In(FileName, "成就记录");
        list = AchievementList.Read();
        unlocked.Clear();
        notices.Clear();
        foreach (var (id, date) in file.Load(UnlockFormat.Read, UnlockFormat.Write, Clock) ?? [])
            unlocked[id] = date;
        file.TellProblem();
        foreach (var item in list)
            item.isLock = unlocked.ContainsKey(item.ID);
        AchievementData.GetInstance().Receiver += Receive;
        return true;
    }

    public override void UnInitialize() => AchievementData.GetInstance().Receiver -= Receive;

    public DateTime? UnlockedAt(int id) => unlocked.TryGetValue(id, out var date) ? date : null;

    /// <summary>The next achievement whose notice has not been shown yet, or null.</summary>
    public SteamAchievementEvents? TakeNotice() => notices.TryDequeue(out var next) ? next : null;

    public bool HasNotice => notices.Count > 0;

    internal static bool Known(int id) => Enum.IsDefined((AchievementID)id);

    private void Receive(SteamStateType stateType, int achievementID, int value)
    {
        if (stateType != SteamStateType.Normol || !Known(achievementID) || unlocked.ContainsKey(achievementID))
            return;
        unlocked[achievementID] = JsonShape.Now(Clock);
        file.Write(UnlockFormat.Write(unlocked));
        var item = list.Find(a => a.ID == achievementID);
        // Kept even when the table lacks it; it is listed once the table has it again.
        if (item is null)
            return;
        item.isLock = true;
        notices.Enqueue(item);
    }
}

using Shitu.Content;
using Shitu.Core;
using Shitu.UIEvent;

namespace Shitu.Rules;

/// <summary>
/// The run in progress, as the play screen reaches it: its statistics, the pond counters of the current
/// rank and the per-choice stat locks, all kept by the run rules. Tells the screen of every step the
/// rules take through the event center, in the order they take them.
/// </summary>
public sealed class GameingPanelData : Singleton<GameingPanelData>, IRunListener
{
    internal const int AchievementCardID = 1010052;

    private static readonly string[] RankNames =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];

    private RunRules rules = null!;

    /// <summary>The rules this run is played by.</summary>
    public RunRules Rules => rules;

    public GameingValue gameingValue => rules.Value;

    public int normalCardCurrentCardIndex
    {
        get => rules.NormalIndex;
        set => rules.NormalIndex = value;
    }

    public int levelCardCurrentCardIndex
    {
        get => rules.LevelIndex;
        set => rules.LevelIndex = value;
    }

    public int fixedCardCurrentCardIndex
    {
        get => rules.FixedIndex;
        set => rules.FixedIndex = value;
    }

    public bool moneyBuff => rules.Locks[TypeModel.Money];

    public bool relationsBuff => rules.Locks[TypeModel.Relations];

    public bool achievementBuff => rules.Locks[TypeModel.Achievement];

    public bool pollBuff => rules.Locks[TypeModel.Poll];

    /// <summary>The playthrough row this run draws from.</summary>
    public int CurPeridales => rules.Peridales;

    public override bool Initialize()
    {
        rules = new RunRules(RunTables.Loaded(), this);
        var general = GeneralMethod.GetInstance();
        general.playerLevel += CurLevel;
        general.playerYears += CurAge;
        return true;
    }

    public override void UnInitialize()
    {
        var general = GeneralMethod.GetInstance();
        general.playerLevel -= CurLevel;
        general.playerYears -= CurAge;
    }

    /// <summary>Starts a run on the stored playthrough row. The drawn list and the buffs are left as they are.</summary>
    public void InitializeGameingData() => rules.StartRun(GameData.GetInstance().Peridales);

    /// <summary>
    /// Takes up a run saved earlier, at the pond counters it had and with the card it had on screen (0 for
    /// none); answers that card, or null when there was none or the table no longer has it.
    /// </summary>
    public CardContent? ResumeGameingData(GameingValue value, int peridales, int fixedIndex, int normalIndex, int levelIndex, int cardOnScreen) =>
        rules.Resume(value, peridales, fixedIndex, normalIndex, levelIndex, cardOnScreen);

    /// <summary>
    /// The next card; <paramref name="cardID"/> &gt; 0 asks for a follow-up card. Null after a promotion
    /// or at the chapter end, which are announced before this returns.
    /// </summary>
    public CardContent? PickCard(int cardID)
    {
        var card = rules.PickCard(cardID);
        if (card?.id == AchievementCardID)
            GeneralMethod.GetInstance().AchievementValueChanged(SteamStateType.Normol, 1012, 0);
        return card;
    }

    public int NormalCardMaxIndex() => rules.NormalCardMaxIndex();

    public int LevelCardMaxIndex() => rules.LevelCardMaxIndex();

    public string CurLevel()
    {
        var level = gameingValue.level;
        return level >= 0 && level < RankNames.Length ? RankNames[level] : RankNames[^1];
    }

    public int CurAge() => gameingValue.years;

    /// <summary>Applies a committed answer: grants, countdown, locks, buff promotions, card-bound ends, then the deltas; not the years.</summary>
    public void UpdateGameingValue(Effect effect) => rules.Apply(effect);

    /// <summary>A whole committed answer, its years included, with what it did and the judgement after it.</summary>
    public ChoiceOutcome Choose(Effect effect) => rules.Choose(effect);

    private void CheckRemoveBuffID(Buff buff) => EventCenter.SendEvent(EventType.RemoveBuffID, buff.ID);

    private void LevelUp(bool normol) => EventCenter.SendEvent(EventType.LevelUpSuccessful, normol);

    void IRunListener.BuffGranted(Buff buff) => EventCenter.SendEvent(EventType.CreateBuffItem, buff);

    void IRunListener.BuffsCounted(int time) => EventCenter.SendEvent(EventType.BuffContinueTime, time);

    void IRunListener.StatLocked(TypeModel stat) => EventCenter.SendEvent(EventType.BuffLockValue, stat, true);

    void IRunListener.StatUnlocked(TypeModel stat) => EventCenter.SendEvent(EventType.BuffLockValue, stat, false);

    void IRunListener.BuffEnding(Buff buff) => CheckRemoveBuffID(buff);

    void IRunListener.Promoted(bool normol) => LevelUp(normol);

    void IRunListener.ChapterEnded() => EventCenter.SendEvent(EventType.ChapterFinal);
}

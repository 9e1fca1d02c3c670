using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Rules;

/// <summary>
/// The run in progress: its statistics, the pond counters of the current rank, the current card,
/// and the per-choice stat locks. Draws the next card and applies the chosen answer.
/// </summary>
public sealed class GameingPanelData : Singleton<GameingPanelData>
{
    internal const int AchievementCardID = 1010052;

    private static readonly string[] RankNames =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];

    private CardData cardData = new();
    private FixCardPond fixedCardPond = new();
    private CardPond normalCardPond = new();
    private CardPond levelCardPond = new();
    private BuffData buffData = null!;
    private List<int> drawnCardList = [];
    private int curCardID;
    private int curPeridales;
    private CardContent? curCardData;
    private bool moneyBuff;
    private bool relationsBuff;
    private bool achievementBuff;
    private bool pollBuff;
    private Random random = new(Rng.Range(int.MinValue, int.MaxValue));
    private readonly List<int> tempList = [];
    // The buffs active when a choice's visit begins; a Type6 end must not make the walk skip one.
    private readonly List<int> visitList = [];
    private readonly FollowUpChain followUps = new();

    public GameingValue gameingValue = new();
    public int normalCardCurrentCardIndex;
    public int levelCardCurrentCardIndex;
    public int fixedCardCurrentCardIndex;

    public override bool Initialize()
    {
        cardData = CardsData.GetInstance().CardData;
        drawnCardList = CardsData.GetInstance().DrawnCardList;
        var ponds = CardsPondData.GetInstance();
        fixedCardPond = ponds.FixedCardPond;
        normalCardPond = ponds.NormalCardPond;
        levelCardPond = ponds.LevelCardPond;
        buffData = BuffData.GetInstance();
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

    public void InitializeGameingData()
    {
        var data = GameData.GetInstance();
        gameingValue = new GameingValue
        {
            level = data.InitializeLevel,
            money = data.InitializeMoney,
            poll = data.InitializePoll,
            relations = data.InitializeRelations,
            achievement = data.InitializeAchievement,
            years = data.InitializeYear,
        };
        curPeridales = data.Peridales;
        normalCardCurrentCardIndex = 0;
        levelCardCurrentCardIndex = 0;
        fixedCardCurrentCardIndex = 0;
        followUps.Clear();
        // One shuffle generator per run, seeded from the shared one, so a seeded process replays a run.
        random = new Random(Rng.Range(int.MinValue, int.MaxValue));
    }

    /// <summary>The playthrough row this run draws from.</summary>
    public int CurPeridales => curPeridales;

    /// <summary>
    /// Takes up a run saved earlier, at the pond counters it had and with the card it had on screen (0 for
    /// none); answers that card, or null when there was none or the table no longer has it.
    /// </summary>
    public CardContent? ResumeGameingData(GameingValue value, int peridales, int fixedIndex, int normalIndex, int levelIndex, int cardOnScreen)
    {
        gameingValue = value;
        curPeridales = peridales;
        fixedCardCurrentCardIndex = fixedIndex;
        normalCardCurrentCardIndex = normalIndex;
        levelCardCurrentCardIndex = levelIndex;
        followUps.Clear();
        random = new Random(Rng.Range(int.MinValue, int.MaxValue));
        curCardData = cardOnScreen > 0 ? GetCard(cardOnScreen) : null;
        curCardID = curCardData?.id ?? 0;
        return curCardData;
    }

    /// <summary>
    /// The next card: the rank's fixed list first, then the normal pond, then the promotion pond;
    /// <paramref name="cardID"/> &gt; 0 asks for a follow-up card. Null after a promotion or at the
    /// chapter end. A card the table lacks is skipped, a pond with no drawable card counts as used up,
    /// and a follow-up that would repeat its chain unchanged is not shown, so a content fault can never
    /// leave the run without a next step or hold it in a loop.
    /// </summary>
    public CardContent? PickCard(int cardID)
    {
        if (cardID > 0 && followUps.WouldRepeat(cardID, gameingValue))
        {
            Log.Warning("后续卡 " + cardID + " 回到了同样的数值，不再重复，改为从卡池抽卡");
            cardID = 0;
        }
        if (cardID <= 0)
            followUps.Clear();
        var followUp = cardID;
        curCardData = null;
        while (curCardData is null)
        {
            var level = gameingValue.level;
            var fixedList = Entry(fixedCardPond.cardPondDataInfos, curPeridales, level);
            if (fixedList is { Count: > 0 } && fixedCardCurrentCardIndex < fixedList.Count)
            {
                var id = fixedList[fixedCardCurrentCardIndex];
                curCardData = GetCard(id);
                LogDraw(fixedCardCurrentCardIndex, "...固定卡牌池： ", id);
                fixedCardCurrentCardIndex++;
                continue;
            }
            if (DrawFromPond(Entry(normalCardPond.cardPondDataInfos, curPeridales, level),
                    ref normalCardCurrentCardIndex, ref cardID, "...普通卡牌池: "))
                continue;
            if (DrawFromPond(Entry(levelCardPond.cardPondDataInfos, curPeridales, level),
                    ref levelCardCurrentCardIndex, ref cardID, "...晋升卡牌池： "))
                continue;
            FinishRank();
            return null;
        }
        curCardID = curCardData.id;
        if (followUp > 0)
            followUps.Add(curCardID, gameingValue);
        if (curCardID == AchievementCardID)
            GeneralMethod.GetInstance().AchievementValueChanged(SteamStateType.Normol, 1012, 0);
        return curCardData;
    }

    public int NormalCardMaxIndex() => Entry(normalCardPond.cardPondDataInfos, curPeridales, gameingValue.level)?.count ?? 0;

    public int LevelCardMaxIndex() => Entry(levelCardPond.cardPondDataInfos, curPeridales, gameingValue.level)?.count ?? 0;

    public string CurLevel()
    {
        var level = gameingValue.level;
        return level >= 0 && level < RankNames.Length ? RankNames[level] : RankNames[^1];
    }

    public int CurAge() => gameingValue.years;

    /// <summary>Applies a committed choice: grants, countdown, locks, buff promotions, card-bound ends, then the deltas.</summary>
    public void UpdateGameingValue(Effect effect)
    {
        var buffs = buffData.buffDic;
        foreach (var id in effect.buffList)
        {
            if (buffs.TryGetValue(id, out var granted))
                EventCenter.SendEvent(EventType.CreateBuffItem, granted);
            else
                id.ToLogError("buff ID 不存在，已忽略: ");
        }
        EventCenter.SendEvent(EventType.BuffContinueTime, 1);

        var active = buffData.curPlayerBuffList;
        if (active.Count == 0)
        {
            gameingValue.money += effect.money;
            gameingValue.relations += effect.relations;
            gameingValue.achievement += effect.achievement;
            gameingValue.poll += effect.poll;
            return;
        }
        moneyBuff = relationsBuff = achievementBuff = pollBuff = false;
        visitList.Clear();
        visitList.AddRange(active);
        foreach (var id in visitList)
        {
            if (buffs.TryGetValue(id, out var buff))
                Apply(buff, effect);
        }
        gameingValue.money += moneyBuff ? 0 : effect.money;
        gameingValue.relations += relationsBuff ? 0 : effect.relations;
        gameingValue.achievement += achievementBuff ? 0 : effect.achievement;
        gameingValue.poll += pollBuff ? 0 : effect.poll;
    }

    private void Apply(Buff buff, Effect effect)
    {
        switch (buff.buffType)
        {
            case BuffType.Type1:
                achievementBuff = true;
                EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Achievement, true);
                break;
            case BuffType.Type2:
                moneyBuff = true;
                EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Money, true);
                break;
            case BuffType.Type3:
                relationsBuff = true;
                EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Relations, true);
                break;
            case BuffType.Type4:
                pollBuff = true;
                EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Poll, true);
                break;
            case BuffType.Type5 when effect.card == 0:
                gameingValue.level += buff.value;
                LevelUp(false);
                break;
            case BuffType.Type6:
                CheckRemoveBuffID(buff);
                break;
        }
    }

    private void CheckRemoveBuffID(Buff buff)
    {
        if (curCardID == buff.value)
            EventCenter.SendEvent(EventType.RemoveBuffID, buff.ID);
    }

    private void LevelUp(bool normol)
    {
        normalCardCurrentCardIndex = 0;
        levelCardCurrentCardIndex = 0;
        fixedCardCurrentCardIndex = 0;
        EventCenter.SendEvent(EventType.LevelUpSuccessful, normol);
    }

    // The ponds of this rank are used up: promote, or end the chapter after the playthrough's last rank.
    private void FinishRank()
    {
        gameingValue.level++;
        var ranks = curPeridales >= 0 && curPeridales < normalCardPond.cardPondDataInfos.Count
            ? normalCardPond.cardPondDataInfos[curPeridales].Count
            : 0;
        if (gameingValue.level - 1 < ranks - 1)
            LevelUp(true);
        else
            EventCenter.SendEvent(EventType.ChapterFinal);
    }

    // True when this pond still had a place this choice (a card may or may not have come of it).
    private bool DrawFromPond(CardPondItem? item, ref int counter, ref int cardID, string prefix)
    {
        if (item is null || counter >= item.count || counter >= item.cardPondList.Count)
            return false;
        if (cardID <= 0)
            cardID = SelectedIndex(item.cardPondList);
        if (cardID <= 0)
        {
            gameingValue.level.ToLogError("卡牌池没有可抽的卡，跳过：  周目： " + curPeridales + " 等级： ");
            counter = item.count;
            return true;
        }
        var id = cardID;
        // A requested follow-up card is used once; if the table lacks it the pond draws instead.
        cardID = 0;
        curCardData = GetCard(id);
        LogDraw(counter, prefix, id);
        if (curCardData is { isEffectCard: false })
            counter++;
        return true;
    }

    /// <summary>A random candidate of the list, or 0 when the list has none even allowing repeats.</summary>
    private int SelectedIndex(List<int> list)
    {
        var id = Pick(list, excludeDrawn: true);
        if (id > 0)
            return id;
        gameingValue.level.ToLogError("卡牌池长度越界：  周目： " + curPeridales + " 等级： ");
        return Pick(list, excludeDrawn: false);
    }

    private int Pick(List<int> list, bool excludeDrawn)
    {
        tempList.Clear();
        foreach (var id in list)
        {
            if (!cardData.cardContentDic.TryGetValue(id, out var card) || card.isEffectCard)
                continue;
            if (excludeDrawn && drawnCardList.Contains(id))
                continue;
            if (card.conditionCard != 0 && !drawnCardList.Contains(card.conditionCard))
                continue;
            tempList.Insert(random.Next(0, tempList.Count + 1), id);
        }
        var index = ExtRandom.ToRandom(0, tempList.Count, false);
        return index < tempList.Count ? tempList[index] : 0;
    }

    private CardContent? GetCard(int id) => GeneralMethod.GetInstance().DrawACard(id);

    private void LogDraw(int counter, string prefix, int id)
    {
        if (Log.Enabled)
            Log.Info(counter + prefix + id + "..." + gameingValue.level);
    }

    private static TEntry? Entry<TEntry>(List<Dictionary<int, TEntry>> rows, int peridales, int level) where TEntry : class =>
        peridales >= 0 && peridales < rows.Count ? rows[peridales].GetValueOrDefault(level) : null;
}

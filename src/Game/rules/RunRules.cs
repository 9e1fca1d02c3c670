using Shitu.Content;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Rules;

/// <summary>
/// The rules of a run, on their own: the run's stats, the pond counters of the current rank, the card on
/// screen, the stat locks of the last choice and the active buffs with their countdown. Draws the next
/// card and applies a chosen answer, and tells its listener (if any) of every step as it takes it.
/// Needs no scene and no service beyond the tables it is given.
/// </summary>
public sealed class RunRules
{
    private static readonly TypeModel[] UnlockOrder = [TypeModel.Achievement, TypeModel.Money, TypeModel.Relations, TypeModel.Poll];

    private readonly RunTables tables;
    private readonly IRunListener? listener;
    private readonly ActiveBuffs buffs;
    private readonly ChoiceOutcome outcome = new();
    private readonly FollowUpChain followUps = new();
    private readonly List<int> tempList = [];
    // The buffs active when a choice's visit begins; a card-bound end must not make the walk skip one.
    private readonly List<int> visitList = [];
    private GameingValue gameingValue = new();
    private readonly ShuffleRandom random;
    private int curCardID;
    private int curPeridales;
    private CardContent? curCardData;
    private StatSet locks;
    private bool applying;

    public RunRules(RunTables tables, IRunListener? listener = null)
    {
        this.tables = tables;
        this.listener = listener;
        buffs = new ActiveBuffs(tables.Buffs);
        // The shuffle generator is seeded from the shared one, so a seeded process replays its runs.
        random = new ShuffleRandom(ShuffleSeed());
    }

    public GameingValue Value => gameingValue;

    public int FixedIndex { get; set; }

    public int NormalIndex { get; set; }

    public int LevelIndex { get; set; }

    /// <summary>The playthrough row this run draws from.</summary>
    public int Peridales => curPeridales;

    /// <summary>The card the next answer is given on.</summary>
    public int CurCardID => curCardID;

    /// <summary>What the last draw brought: a card, a promotion or the chapter end.</summary>
    public DrawResult LastDraw { get; private set; }

    /// <summary>The stats locked at the last choice that had active buffs.</summary>
    public StatSet Locks => locks;

    public ActiveBuffs Buffs => buffs;

    /// <summary>Starts a run on a playthrough row with the start values. The active buffs are left as they are.</summary>
    public void StartRun(int peridales)
    {
        var start = tables.Start;
        gameingValue = new GameingValue
        {
            level = start.InitializeLevel,
            money = start.InitializeMoney,
            poll = start.InitializePoll,
            relations = start.InitializeRelations,
            achievement = start.InitializeAchievement,
            years = start.InitializeYear,
        };
        curPeridales = peridales;
        FixedIndex = NormalIndex = LevelIndex = 0;
        followUps.Clear();
        random.Reseed(ShuffleSeed());
    }

    /// <summary>
    /// Takes up a run saved earlier, at the pond counters it had and with the card it had on screen (0 for
    /// none); answers that card, or null when there was none or the table no longer has it.
    /// </summary>
    public CardContent? Resume(GameingValue value, int peridales, int fixedIndex, int normalIndex, int levelIndex, int cardOnScreen)
    {
        gameingValue = value;
        curPeridales = peridales;
        FixedIndex = fixedIndex;
        NormalIndex = normalIndex;
        LevelIndex = levelIndex;
        followUps.Clear();
        random.Reseed(ShuffleSeed());
        curCardData = cardOnScreen > 0 ? tables.Cards.GetCard(cardOnScreen) : null;
        curCardID = curCardData?.id ?? 0;
        return curCardData;
    }

    /// <summary>Puts back a buff of a saved run with the choices it had left.</summary>
    public void RestoreBuff(Buff buff, int remaining) => buffs.Restore(buff.ID, remaining);

    /// <summary>
    /// The next card: the rank's fixed list first, then the normal pond, then the promotion pond;
    /// <paramref name="cardID"/> &gt; 0 asks for a follow-up card. Null after a promotion or at the
    /// chapter end (see <see cref="LastDraw"/>). A card the table lacks is skipped, a pond with no drawable
    /// card counts as used up, and a follow-up that would repeat its chain unchanged is not shown, so a
    /// content fault can never leave the run without a next step or hold it in a loop.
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
        var ponds = tables.Ponds;
        while (curCardData is null)
        {
            var level = gameingValue.level;
            var fixedList = Entry(ponds.FixedCardPond.cardPondDataInfos, curPeridales, level);
            var fixedIndex = FixedIndex;
            if (fixedList is { Count: > 0 } && fixedIndex < fixedList.Count)
            {
                var id = fixedList[fixedIndex];
                curCardData = tables.Cards.GetCard(id);
                LogDraw(fixedIndex, "...固定卡牌池： ", id);
                FixedIndex = fixedIndex + 1;
                continue;
            }
            var normal = NormalIndex;
            var drew = DrawFromPond(Entry(ponds.NormalCardPond.cardPondDataInfos, curPeridales, level), ref normal, ref cardID, "...普通卡牌池: ");
            NormalIndex = normal;
            if (drew)
                continue;
            var promotion = LevelIndex;
            drew = DrawFromPond(Entry(ponds.LevelCardPond.cardPondDataInfos, curPeridales, level), ref promotion, ref cardID, "...晋升卡牌池： ");
            LevelIndex = promotion;
            if (drew)
                continue;
            FinishRank();
            return null;
        }
        curCardID = curCardData.id;
        LastDraw = DrawResult.Card;
        if (followUp > 0)
            followUps.Add(curCardID, gameingValue);
        return curCardData;
    }

    public int NormalCardMaxIndex() => Entry(tables.Ponds.NormalCardPond.cardPondDataInfos, curPeridales, gameingValue.level)?.count ?? 0;

    public int LevelCardMaxIndex() => Entry(tables.Ponds.LevelCardPond.cardPondDataInfos, curPeridales, gameingValue.level)?.count ?? 0;

    /// <summary>
    /// Applies an answer on the current card: grants its buffs, counts every active buff down, works out
    /// the locks, applies buff promotions and card-bound ends, then adds the unlocked stat changes. The
    /// years are left to the caller (see <see cref="Choose"/>).
    /// </summary>
    public ChoiceOutcome Apply(Effect effect)
    {
        outcome.Begin(effect, curCardID);
        applying = true;
        try
        {
            ApplyBuffsAndChanges(effect);
        }
        finally
        {
            applying = false;
        }
        outcome.Settle(buffs);
        return outcome;
    }

    /// <summary>A whole committed choice: the answer applied, its years added, and the end judgement.</summary>
    public ChoiceOutcome Choose(Effect effect)
    {
        Apply(effect);
        gameingValue.years += effect.years;
        outcome.AddedYears(effect.years);
        outcome.Ending = RunJudge.Judge(tables.Ends, gameingValue);
        return outcome;
    }

    /// <summary>Takes a buff off the active list; false when it was not active.</summary>
    public bool RemoveBuff(int id)
    {
        if (!buffs.End(id))
            return false;
        if (applying)
            outcome.BuffEnded(id, LockedStat(id));
        return true;
    }

    /// <summary>
    /// Ends every active buff, as at the end of a run: each is announced as ending and taken off the list
    /// in turn, then every lock is released. With no buff active nothing happens at all.
    /// </summary>
    public void RemoveAllBuffs()
    {
        if (buffs.Count == 0)
            return;
        visitList.Clear();
        visitList.AddRange(buffs.Ids);
        foreach (var id in visitList)
        {
            buffs.MarkEnding(id);
            if (listener is not null && tables.Buffs.buffDic.TryGetValue(id, out var buff))
                listener.BuffEnding(buff);
            EndMarked();
        }
        buffs.Clear();
        if (listener is null)
            return;
        foreach (var stat in UnlockOrder)
            listener.StatUnlocked(stat);
    }

    private void ApplyBuffsAndChanges(Effect effect)
    {
        var table = tables.Buffs.buffDic;
        foreach (var id in effect.buffList)
        {
            if (!table.TryGetValue(id, out var granted))
            {
                id.ToLogError("buff ID 不存在，已忽略: ");
                continue;
            }
            buffs.Grant(granted);
            outcome.Granted(id);
            listener?.BuffGranted(granted);
        }
        buffs.CountDown(1);
        listener?.BuffsCounted(1);
        EndMarked();

        if (buffs.Count == 0)
        {
            foreach (var stat in TypeModels.All)
                Change(stat, effect[stat]);
            return;
        }
        locks = default;
        visitList.Clear();
        visitList.AddRange(buffs.Ids);
        foreach (var id in visitList)
        {
            if (table.TryGetValue(id, out var buff))
                Visit(buff, effect);
        }
        foreach (var stat in TypeModels.All)
            Change(stat, locks[stat] ? 0 : effect[stat]);
    }

    private void Visit(Buff buff, Effect effect)
    {
        if (BuffLocks.LockedStat(buff.buffType) is { } stat)
        {
            locks = locks.With(stat);
            outcome.Locked(stat);
            listener?.StatLocked(stat);
            return;
        }
        switch (buff.buffType)
        {
            case BuffType.Type5 when effect.card == 0:
                gameingValue.level += buff.value;
                outcome.Promoted(buff.value);
                LevelUp(false);
                // A promotion with no choice left to run ends with it, rather than lingering on the next card.
                if (buffs.Remaining(buff.ID) == 0)
                {
                    buffs.MarkEnding(buff.ID);
                    listener?.BuffEnding(buff);
                    EndMarked();
                }
                break;
            case BuffType.Type6 when curCardID == buff.value:
                buffs.MarkEnding(buff.ID);
                listener?.BuffEnding(buff);
                EndMarked();
                break;
        }
    }

    private void Change(TypeModel stat, int by)
    {
        gameingValue[stat] += by;
        outcome.Changed(stat, by);
    }

    // What the listener did not take away of the buffs marked as ending (no badge showed them), the rules
    // end now, releasing a lock as a badge would before the buff leaves the list.
    private void EndMarked()
    {
        var ending = buffs.Ending;
        while (ending.Count > 0)
        {
            var id = ending[0];
            if (listener is not null && LockedStat(id) is { } stat)
                listener.StatUnlocked(stat);
            RemoveBuff(id);
        }
    }

    private TypeModel? LockedStat(int id) =>
        tables.Buffs.buffDic.TryGetValue(id, out var buff) ? BuffLocks.LockedStat(buff.buffType) : null;

    private void LevelUp(bool normol)
    {
        NormalIndex = LevelIndex = FixedIndex = 0;
        listener?.Promoted(normol);
    }

    // The ponds of this rank are used up: promote, or end the chapter after the playthrough's last rank.
    private void FinishRank()
    {
        gameingValue.level++;
        var rows = tables.Ponds.NormalCardPond.cardPondDataInfos;
        var ranks = curPeridales >= 0 && curPeridales < rows.Count ? rows[curPeridales].Count : 0;
        if (gameingValue.level - 1 < ranks - 1)
        {
            LastDraw = DrawResult.Promotion;
            LevelUp(true);
        }
        else
        {
            LastDraw = DrawResult.ChapterEnd;
            listener?.ChapterEnded();
        }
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
        curCardData = tables.Cards.GetCard(id);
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
        var cards = tables.Cards.CardData.cardContentDic;
        var drawn = tables.Cards.DrawnCardList;
        tempList.Clear();
        foreach (var id in list)
        {
            if (!cards.TryGetValue(id, out var card) || card.isEffectCard)
                continue;
            if (excludeDrawn && drawn.Contains(id))
                continue;
            if (card.conditionCard != 0 && !drawn.Contains(card.conditionCard))
                continue;
            tempList.Insert(random.Next(0, tempList.Count + 1), id);
        }
        var index = ExtRandom.ToRandom(0, tempList.Count, false);
        return index < tempList.Count ? tempList[index] : 0;
    }

    private void LogDraw(int counter, string prefix, int id)
    {
        if (Log.Enabled)
            Log.Info(counter + prefix + id + "..." + gameingValue.level);
    }

    private static int ShuffleSeed() => Rng.Range(int.MinValue, int.MaxValue);

    private static TEntry? Entry<TEntry>(List<Dictionary<int, TEntry>> rows, int peridales, int level) where TEntry : class =>
        peridales >= 0 && peridales < rows.Count ? rows[peridales].GetValueOrDefault(level) : null;
}

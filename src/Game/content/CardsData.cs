/*
 * Turns the card table into a dictionary of cards by ID and remembers which cards the current run
 * has handed out. Initialize reads the rows one by one; a row that fails is logged, reported
 * through TableLoad.Skipped and left out, while the rows after it still load. GetCard looks a card
 * up and, as a side effect, adds its ID to the drawn list, which ClearDrawnCardList empties. A
 * load replaces the dictionary and the list of row IDs but leaves the drawn list alone.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Content;

/// <summary>The card table, and the cards handed out in the current run.</summary>
public sealed class CardsData : Singleton<CardsData>
{
    private const string SignDataPath = "Data/CardData";

    private CardData mCardData = new();
    private List<int> mAllCardDataIDList = [];
    // Made once; only ever emptied in place, because the run state keeps a reference to it.
    private readonly List<int> mDrawnCardList = [];

    public CardData CardData => mCardData;

    public List<int> DrawnCardList => mDrawnCardList;

    /// <summary>Every row id that was read, dropped rows included (the content checker looks at it).</summary>
    internal IReadOnlyList<int> AllCardDataIDList => mAllCardDataIDList;

    public override bool Initialize()
    {
        InitdData();
        return true;
    }

    public override void UnInitialize()
    {
    }

    /// <summary>
    /// An unknown ID is logged, gives null and is not recorded as drawn. A known ID is recorded
    /// once, at its first request, so asking for 5, 7 and 5 again leaves the list as 5, 7.
    /// </summary>
    public CardContent? GetCard(int carID)
    {
        var card = Card(carID);
        if (card is null)
        {
            carID.ToLogError("卡片ID为空: ");
            return null;
        }
        if (!mDrawnCardList.Contains(carID))
            mDrawnCardList.Add(carID);
        return card;
    }

    public void ClearDrawnCardList() => mDrawnCardList.Clear();

    private CardContent? Card(int carID) => mCardData.cardContentDic.GetValueOrDefault(carID);

    private void InitdData()
    {
        mCardData = new CardData();
        mAllCardDataIDList = [];
        TableLoad.Run(SignDataPath, rows =>
        {
            for (var r = 0; r < rows.Count; r++)
                ReadRow(r, rows[r]);
        });
    }

    private void ReadRow(int r, TableNode? row)
    {
        try
        {
            var card = new CardContent();
            card.id = TableValue.ToInt(TableValue.Field(row, "ID"));
            // Recorded before the other fields are read, so a row that fails further down is still
            // listed. Two rows with ID 5 put 5 here twice, although the dictionary keeps one card.
            mAllCardDataIDList.Add(card.id);
            card.cardType = TableValue.ToInt(TableValue.Field(row, "CardType"));
            card.soundType = TableValue.ToInt(TableValue.Field(row, "SoundType"));
            card.cardName = TableValue.ToText(TableValue.Field(row, "CardName"));
            card.roleName = TableValue.ToText(TableValue.Field(row, "RoleName"));
            card.name = TableValue.ToText(TableValue.Field(row, "Name"));
            card.cardDescription = TableValue.ToText(TableValue.Field(row, "CardDescription"));
            card.conditionCard = TableValue.ToInt(TableValue.Field(row, "ConditionCard"));
            card.isEffectCard = TableValue.ToBool(TableValue.Field(row, "IsEffectCard"));
            var right = TableValue.Field(row, "RightEffect");
            var left = TableValue.Field(row, "LeftEffect");
            ReadSide(r, row, right, card.rightEffects);
            ReadSide(r, row, left, card.leftEffects);
            // The first row with an ID wins: TryAdd leaves it in place, and the throw sends the
            // later row to the catch below, where it is reported as skipped.
            if (!mCardData.cardContentDic.TryAdd(card.id, card))
                throw new FormatException("ID 重复: " + card.id);
        }
        catch (Exception e)
        {
            Log.Error("CardData： " + TableValue.TextForm(row) + " 数据错误  " + e.Message);
            TableLoad.Skipped(SignDataPath, r, "整行被跳过：" + e.Message);
        }
    }

    // A side with several entries keeps the last one; a null or non-array side keeps the zero effect.
    private static void ReadSide(int r, TableNode? row, TableNode? side, Effect effect)
    {
        if (side is not { IsArray: true })
            return;
        // The entries share one Effect, so each overwrites the fields set by the one before. A
        // failure in any field other than a single buff ID escapes to ReadRow and drops the whole
        // card.
        foreach (var entry in side.Items)
        {
            effect.describe = TableValue.ToText(TableValue.Field(entry, "Describe"));
            effect.card = TableValue.ToInt(TableValue.Field(entry, "EffectCard"));
            effect.money = TableValue.ToInt(TableValue.Field(entry, "Money"));
            effect.relations = TableValue.ToInt(TableValue.Field(entry, "Relations"));
            effect.achievement = TableValue.ToInt(TableValue.Field(entry, "Achievement"));
            effect.poll = TableValue.ToInt(TableValue.Field(entry, "Poll"));
            effect.years = TableValue.ToInt(TableValue.Field(entry, "years"));
            // Renewed per entry so that buffs do not pile up: entries with buffs [1] and then [2]
            // leave only [2].
            effect.buffList = [];
            foreach (var buff in TableValue.ArrayField(entry, "Buff"))
            {
                // A buff ID that cannot be converted costs only itself: 3, a bad value and 4 leave
                // 3 and 4, and the card still loads.
                try
                {
                    effect.buffList.Add(TableValue.ToInt(buff));
                }
                catch (Exception e)
                {
                    Log.Error("buff类型错误: " + TableValue.TextForm(row) + " " + TableValue.TextForm(buff));
                    TableLoad.Skipped(SignDataPath, r, "buff ID 被跳过：" + e.Message);
                }
            }
        }
    }
}

/*
 * Collects the ids that answers name as follow-ups and the ids held by the ponds, then checks each
 * card in file order against them. Speaker, texts and both kinds of reachability are judged per
 * card, follow-ups and buffs per answer. Findings go to the shared problem list with the card's
 * row, and a card can gather several.
 */
using Shitu.Content;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Authoring;

/// <summary>Each card on its own: speaker, portrait and voice, texts, follow-ups, buffs, conditions.</summary>
internal sealed class CardChecks(ContentView content, ProblemList problems, TextFit fit)
{
    /// <summary>
    /// Counted on the text with its placeholders removed, so names don't use up this limit.
    /// </summary>
    public const int QuestionLength = 60;
    public const int AnswerLength = 10;
    // The longest names the name entry takes, for measuring a question as the player reads it.
    private const string FamilyName = "欧阳";
    private const string GivenName = "子轩";
    // {2}: the familiar address (the full name for a one-character given name), {3}: the full name.
    private const string Familiar = GivenName;
    /// <summary>
    /// Four characters, 欧阳子轩, so a question using {3} is measured two characters wider than one
    /// using {2}.
    /// </summary>
    private const string FullName = FamilyName + GivenName;

    private static readonly string[] Placeholders = ["{0}", "{1}", "{2}", "{3}"];

    public void Run()
    {
        // Answers without a follow-up put 0 in here as well.
        var named = new HashSet<int>();
        foreach (var card in content.CardTable.Values)
            foreach (var side in ContentView.Sides(card))
                named.Add(side.card);
        var pooled = PooledIds();
        foreach (var card in content.CardsInFileOrder)
        {
            CheckSpeaker(card);
            CheckTexts(card);
            foreach (var side in ContentView.Sides(card))
                CheckEffect(card, side);
            // 0 means the card has no condition, so only other values are looked up.
            if (card.conditionCard != 0 && content.Card(card.conditionCard) is null)
                Add(card, "条件卡 " + card.conditionCard + " 不存在");
            // Only a naming answer or the fixed pond can bring up a follow-up card; being listed
            // in a normal or level pond does not count here.
            if (card.isEffectCard && !named.Contains(card.id) && !pooled.Fixed.Contains(card.id))
                Add(card, "后续卡没有任何答案指向它，也不在固定卡池里，永远不会出现");
            // An ordinary card needs a place in some pond, fixed ones included; being named by an
            // answer is not enough.
            if (!card.isEffectCard && !pooled.All.Contains(card.id))
                Add(card, "不在任何卡池里，永远不会被抽到");
        }
    }

    private void CheckSpeaker(CardContent card)
    {
        if (card.name.Length == 0)
            Add(card, "没有说话人 Name");
        else if (fit.Check(card.name, TextBoxes.SpeakerName) is { } why)
            Add(card, why);
        // The portrait decides the expected voice, so an unknown portrait ends the check: there is
        // nothing to compare SoundType with.
        if (PortraitCast.Voice(card.roleName) is not { } voice)
        {
            Add(card, "RoleName “" + card.roleName + "” 不是已有的头像");
            return;
        }
        if (!File.Exists(Path.Combine(Resources.Root, "Texture", "UI", "Role", card.roleName + ".png")))
            Add(card, "头像图片 Texture/UI/Role/" + card.roleName + ".png 不存在");
        if (card.soundType != voice)
            Add(card, "SoundType 应为 " + voice + "（" + (voice == PortraitCast.Man ? "男声" : "女声") + "，与头像 " + card.roleName + " 一致）");
    }

    private void CheckTexts(CardContent card)
    {
        string question;
        try
        {
            // Fills in long sample names so the fit check below sees the question at its widest. A
            // lone brace or an index such as {4} throws; the return in the handler then skips the
            // answer texts of this card too.
            question = string.Format(System.Globalization.CultureInfo.InvariantCulture, card.cardDescription, FamilyName, GivenName, Familiar, FullName);
        }
        catch (FormatException)
        {
            Add(card, "题目里的花括号不成对或占位符不是 {0}/{1}/{2}/{3}（字面的括号要写成 {{ }}）");
            return;
        }
        if (question.Length == 0)
            Add(card, "题目为空");
        // Measures the raw text: "{0}大人" counts as 2, while an escaped "{{" still counts as 2
        // characters.
        if (Placeholders.Aggregate(card.cardDescription, (text, mark) => text.Replace(mark, "")).Length > QuestionLength)
            Add(card, "题目超过 " + QuestionLength + " 个字");
        if (fit.Check(question, TextBoxes.Question) is { } why)
            Add(card, why);
        foreach (var side in ContentView.Sides(card))
        {
            // The tests are chained, so each answer gets at most one text problem, the first that
            // applies.
            if (side.describe.Length == 0)
                Add(card, "有一边没有答案文字");
            else if (side.describe.Length > AnswerLength)
                Add(card, "答案“" + side.describe + "”超过 " + AnswerLength + " 个字");
            else if (fit.Check(side.describe, TextBoxes.Answer) is { } answerWhy)
                Add(card, answerWhy);
        }
    }

    private void CheckEffect(CardContent card, Effect side)
    {
        // 0 means no follow-up. Any other id must exist and be marked as an effect card.
        if (side.card != 0)
        {
            if (content.Card(side.card) is not { } next)
                Add(card, "答案“" + side.describe + "”的后续卡 " + side.card + " 不存在");
            else if (!next.isEffectCard)
                Add(card, "答案“" + side.describe + "”的后续卡 " + side.card + " 不是后续卡（IsEffectCard 为 false）");
        }
        foreach (var id in side.buffList)
        {
            // The order matters because only the first match is reported per buff: a promotion
            // buff on an answer with both a follow-up and a stat change is reported for the
            // follow-up alone.
            if (!content.BuffTable.TryGetValue(id, out var buff))
                Add(card, "答案“" + side.describe + "”给的 buff " + id + " 不存在");
            else if (buff.buffType == BuffType.Type5 && side.card != 0)
                Add(card, "答案“" + side.describe + "”带后续卡，升级 buff " + id + " 不会生效");
            else if (buff.buffType == BuffType.Type5 && ChangesAStat(side))
                Add(card, "答案“" + side.describe + "”给升级 buff " + id + " 又改变数值：同一次选择既升级又可能结束这一局");
            else if (LockedChange(buff.buffType, side) is { } stat)
                Add(card, "答案“" + side.describe + "”改变" + stat + "，可它给的 buff " + id + " 当场锁住了" + stat + "，这个改变不会发生");
        }
    }

    /// <summary>
    /// Tests each stat separately, so a gain of 2 in one and a loss of 2 in another still count as
    /// a change.
    /// </summary>
    private static bool ChangesAStat(Effect side) =>
        side.money != 0 || side.relations != 0 || side.achievement != 0 || side.poll != 0;

    // A lock granted by an answer already holds for that answer, so its own change to that stat never lands.
    private static string? LockedChange(BuffType type, Effect side) => type switch
    {
        BuffType.Type1 when side.achievement != 0 => "政绩",
        BuffType.Type2 when side.money != 0 => "钱财",
        BuffType.Type3 when side.relations != 0 => "关系",
        BuffType.Type4 when side.poll != 0 => "民意",
        _ => null,
    };

    /// <summary>
    /// Fixed ponds hold plain id lists, while the normal and level ponds wrap theirs in items. The
    /// fixed ids are also returned apart, because follow-up cards may come only from those.
    /// </summary>
    private (HashSet<int> All, HashSet<int> Fixed) PooledIds()
    {
        var all = new HashSet<int>();
        var fixedIds = new HashSet<int>();
        foreach (var row in content.FixedPond.cardPondDataInfos)
            foreach (var list in row.Values)
                fixedIds.UnionWith(list);
        all.UnionWith(fixedIds);
        foreach (var pond in new[] { content.NormalPond, content.LevelPond })
            foreach (var row in pond.cardPondDataInfos)
                foreach (var item in row.Values)
                    all.UnionWith(item.cardPondList);
        return (all, fixedIds);
    }

    private void Add(CardContent card, string reason) =>
        problems.Add(ContentView.Cards, content.Row(card.id), "卡 " + card.id + "：" + reason);
}

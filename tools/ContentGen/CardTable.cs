/*
 * Flattens the cards of the given ranks into one JSON row each, keeping the order of ranks and of
 * cards within them. References stay text until this point because a card may name one in a rank
 * parsed later; CardIds turns them into ids here and throws if the card is missing. Expressions
 * supplies the portrait name, and Effect builds each of the two answers.
 */
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

internal static class CardTable
{
    public static JsonArray Build(IEnumerable<RankScript> ranks, CardIds ids, Expressions faces)
    {
        var rows = new JsonArray();
        foreach (var card in ranks.SelectMany(r => r.Cards))
        {
            // The rank indexes RankNames.All, so it must lie within that array. A ConditionCard of
            // 0 means no condition, and each effect is wrapped in an array of one.
            rows.Add(new JsonObject
            {
                ["ID"] = CardIds.Id(card.Rank, card.Local),
                ["CardType"] = card.Rank,
                ["SoundType"] = Voice(card),
                ["CardName"] = RankNames.All[card.Rank] + "·" + card.Name,
                ["RoleName"] = faces.RoleName(card),
                ["Name"] = card.Name,
                ["CardDescription"] = card.Question,
                ["ConditionCard"] = card.Condition == null ? 0 : ids.Resolve(card.Rank, card.Condition, card.Where),
                ["IsEffectCard"] = card.Kind == CardKind.FollowUp,
                ["RightEffect"] = new JsonArray(Effect(card.Right, card, ids)),
                ["LeftEffect"] = new JsonArray(Effect(card.Left, card, ids)),
            });
        }
        return rows;
    }

    /// <summary>
    /// A null voice means the role has no portrait, so a misspelt role stops the run at its card
    /// line.
    /// </summary>
    private static int Voice(CardScript card) =>
        Authoring.PortraitCast.Voice(card.Role) ?? throw new ScriptException($"{card.Where}: no portrait named {card.Role}");

    /// <summary>
    /// EffectCard is 0 when the answer leads nowhere. A bare follow-up reference is resolved within
    /// the asking card's rank. Buff numbers are copied without a check against the buff table.
    /// </summary>
    private static JsonObject Effect(AnswerScript answer, CardScript card, CardIds ids) => new()
    {
        ["Describe"] = answer.Text,
        ["EffectCard"] = answer.FollowUp == null ? 0 : ids.Resolve(card.Rank, answer.FollowUp, card.Where),
        ["Money"] = answer.Money,
        ["Relations"] = answer.Relations,
        ["Achievement"] = answer.Achievement,
        ["Poll"] = answer.Poll,
        ["years"] = answer.Years,
        ["Buff"] = new JsonArray(answer.Buffs.Select(b => (JsonNode)b).ToArray()),
    };
}

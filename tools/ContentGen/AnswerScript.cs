/*
 * Carries one parsed answer from RankScriptParser to CardTable, with its follow-up reference still
 * unresolved text.
 */
namespace Shitu.ContentGen;

internal sealed record AnswerScript(
    string Text, int Money, int Relations, int Achievement, int Poll, int Years, List<int> Buffs, string? FollowUp);

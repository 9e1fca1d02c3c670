/*
 * Holds one parsed rank file, cards in file order.
 */
namespace Shitu.ContentGen;

internal sealed record RankScript(int Rank, int NormalCount, int LevelCount, List<CardScript> Cards);

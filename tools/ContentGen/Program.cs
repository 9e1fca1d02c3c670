/*
 * Runs the whole conversion in order: parse the rank scripts, collect their card ids, then build
 * and write the tables one after another. The ids come first because CardTable and BuffTable
 * resolve references through them. A ScriptException from this work prints its message and gives
 * exit code 1; tables written before it stay on disk.
 */
using Shitu.ContentGen;

// Turns the card scripts under Content/ into the game's JSON tables. Same input, same bytes.
var root = args.Length > 0 ? args[0] : RepoRoot.Find();
var content = Path.Combine(root, "tools", "ContentGen", "Content");
var output = Path.Combine(root, "src", "Game", "resources", "Data");
try
{
    // GetFiles promises no order, and this order decides that of the CardData rows. Ordinal
    // sorting keeps it the same under any culture; it places "rank10" before "rank2".
    var ranks = Directory.GetFiles(Path.Combine(content, "Cards"), "rank*.txt")
        .Order(StringComparer.Ordinal)
        .Select(RankScriptParser.Parse)
        .ToList();
    var ids = new CardIds(ranks);
    var tables = new TableWriter(output);
    tables.Write("CardData", CardTable.Build(ranks, ids, Expressions.Load(Path.Combine(content, "expressions.txt"))));
    tables.Write("FixedCardPond", PondTables.Fixed(ranks));
    tables.Write("NormalCardPond", PondTables.Normal(ranks));
    tables.Write("LevelCardPond", PondTables.Level(ranks));
    tables.Write("BuffData", BuffTable.Build(Path.Combine(content, "buffs.txt"), ids));
    tables.Write("EndingData", EndingTable.Build(Path.Combine(content, "endings.txt")));
    tables.Write("BestWordsData", QuoteTable.Build(Path.Combine(content, "quotes.txt")));
    tables.Write("DirtyData", DirtyTable.Build(Path.Combine(content, "dirty.txt")));
    tables.Write("AchievementData", AchievementTable.Build(Path.Combine(content, "achievements.txt")));
    Console.WriteLine($"wrote {ranks.Sum(r => r.Cards.Count)} cards to {output}");
    return 0;
}
catch (ScriptException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

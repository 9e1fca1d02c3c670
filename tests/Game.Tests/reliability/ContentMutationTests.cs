using System.Text.Json.Nodes;
using Shitu.Authoring;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Engine.Tests;
using Shitu.Game.Tests.Authoring;
using Shitu.Game.Tests.Content;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Thousands of damaged copies of the shipped tables: each loader either loads or stops with its own
/// log lines and a listed problem, and never lets an error out or hangs.
/// </summary>
[Trait("Category", "Reliability")]
public class ContentMutationTests : GameStateTest
{
    private static readonly string[] Sides = ["LeftEffect", "RightEffect"];

    private const int Mutations = 3000;
    private const int ValidatedMutations = 200;

    // The loaders' own error lines, and the frame's lines for a table that stopped or is too short.
    private static readonly string[] DocumentedErrors =
    [
        "CardData： ", "buff类型错误: ", "FixedCardPond： Card", "NormalCardPondPath:  周目： ",
        "LevelCardPondPath:  周目： ", "EndingData： ", "内容表 Data/",
    ];

    [Fact]
    public void EveryLoaderLoadsOrStopsWithItsDocumentedMessages()
    {
        var faults = new List<string>();
        for (var seed = 0; seed < Mutations; seed++)
        {
            var mutation = TableMutator.Make(seed);
            if (LoadOne(mutation) is { } fault)
                faults.Add(mutation + " → " + fault);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void WhateverValidateAcceptsPlaysWholeRunsToAnEnding()
    {
        using var copy = new ContentCopy();
        var faults = new List<string>();
        var played = 0;
        for (var seed = 0; seed < ValidatedMutations; seed++)
        {
            var mutation = TableMutator.Make(seed);
            // Validating is slow; content that already fails to load cleanly is refused by it anyway.
            if (LoadOne(mutation) is not null || LoadProblems.All.Count > 0)
                continue;
            Write(copy, mutation.Table, mutation.Text);
            if (ContentValidator.Check(copy.Folder, TextWriter.Null).Count == 0)
            {
                played++;
                if (PlayRuns(copy.Folder, seed) is { } fault)
                    faults.Add(mutation + " → " + fault);
            }
            Write(copy, mutation.Table, ShippedTables.Text(mutation.Table));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        // Damage the checker lets through exists (harmless edits at least); without any, this test would prove nothing.
        Assert.True(played > 0);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void ATableThatIsNoFileIsRefusedInsteadOfHangingTheChecker(string kind)
    {
        using var copy = new ContentCopy();
        var table = Path.Combine(copy.Folder, "Data", "BuffData.json");
        File.Delete(table);
        OddFiles.Make(kind, table);

        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);

        Assert.Contains(problems, p => p.Source == "Data/BuffData");
    }

    [Theory]
    [InlineData(1000051, 1000051)]
    [InlineData(1000051, 1000052)]
    public void AFollowUpCycleThatChangesNothingIsReportedAndStillCannotHoldARunForEver(int first, int second)
    {
        using var copy = new ContentCopy();
        copy.Edit("CardData", rows =>
        {
            // Both answers of the first card of every first run lead into the cycle, so it is met at once.
            foreach (var side in Sides)
                ContentCopy.Card(rows, 1000001)[side]![0]!["EffectCard"] = first;
            FollowUpWithNothingElse(ContentCopy.Card(rows, first), second);
            FollowUpWithNothingElse(ContentCopy.Card(rows, second), first);
        });

        var problems = ContentValidator.Check(copy.Folder, TextWriter.Null);

        Assert.Contains(problems, p => p.Source == "Data/CardData" && p.Row == copy.CardRow(first));
        Assert.Null(PlayRuns(copy.Folder, first));
    }

    [Theory]
    [InlineData("Data/CardData")]
    [InlineData("Data/LevelCardPond")]
    [InlineData("Data/BuffData")]
    public void ATableCutOffAtAnyPointStopsWithAJsonProblem(string table)
    {
        var text = ShippedTables.Text(table);
        // Every offset of the first rows, then a stride through the rest of the file.
        var offsets = Enumerable.Range(1, 600).Concat(Enumerable.Range(0, 200).Select(i => 600 + i * (text.Length - 600) / 200));
        foreach (var at in offsets.Where(at => at < text.Length && !string.IsNullOrWhiteSpace(text[at..])))
        {
            var mutation = new TableMutation(at, table, "cut at " + at, text[..at]);
            Assert.Null(LoadOne(mutation));
            var problem = Assert.Single(LoadProblems.Blocking);
            Assert.Equal(table, problem.Source);
            Assert.Contains("JSON 格式错误", problem.Problem);
        }
    }

    /// <summary>Loads only the loader that owns the damaged table; null when it behaved, else what went wrong.</summary>
    private string? LoadOne(TableMutation mutation)
    {
        SingleManager.Clear();
        LoadProblems.Clear();
        LogLines.Clear();
        ContentSource.UseReader(path => path == mutation.Table ? mutation.Text : ShippedTables.Text(path));
        try
        {
            LoaderOf(mutation.Table)();
        }
        catch (Exception e)
        {
            return "escaped: " + e.GetType().Name + " " + e.Message;
        }
        var stray = LogLines.Lines(LogLevel.Error).FirstOrDefault(line => !DocumentedErrors.Any(line.StartsWith));
        if (stray is not null)
            return "undocumented log line: " + stray;
        var foreign = LoadProblems.All.FirstOrDefault(p => p.Source != mutation.Table || string.IsNullOrWhiteSpace(p.Problem));
        if (foreign is not null)
            return "problem not about the table: " + foreign;
        if (LoadProblems.AnyBlocking && LogLines.Lines(LogLevel.Error).Count == 0)
            return "stopped without a log line";
        return null;
    }

    private static void FollowUpWithNothingElse(JsonObject card, int next)
    {
        foreach (var side in new[] { "LeftEffect", "RightEffect" })
        {
            foreach (var entry in card[side]!.AsArray().OfType<JsonObject>())
            {
                entry["EffectCard"] = next;
                foreach (var stat in new[] { "Money", "Relations", "Achievement", "Poll", "years" })
                    entry[stat] = 0;
                entry["Buff"] = new JsonArray();
            }
        }
    }

    private static void Write(ContentCopy copy, string table, string text) =>
        File.WriteAllText(Path.Combine(copy.Folder, table + ".json"), text);

    // One run per playthrough row, by a careless player, so every branch of the damage can be met.
    private static string? PlayRuns(string folder, int seed)
    {
        try
        {
            using var session = new ToolSession(folder);
            using var simulator = new RunSimulator();
            var policy = new RandomPolicy(new Random(seed));
            for (var row = 0; row < CardsPondData.PlaythroughCount; row++)
            {
                GameData.GetInstance().Peridales = row;
                if (simulator.Play(policy).EndingKey is null)
                    return "a run in playthrough " + row + " never ended";
            }
            return null;
        }
        catch (Exception e)
        {
            return "run threw " + e.GetType().Name + " " + e.Message;
        }
    }

    private static Action LoaderOf(string table) => table switch
    {
        "Data/CardData" => () => CardsData.GetInstance(),
        "Data/EndingData" => () => EndData.GetInstance(),
        "Data/BuffData" => () => BuffData.GetInstance(),
        "Data/BestWordsData" => () => BestWordsData.GetInstance(),
        "Data/DirtyData" => () => DirtyData.GetInstance(),
        _ => () => CardsPondData.GetInstance(),
    };
}

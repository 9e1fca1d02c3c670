using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>The problems found, each with its table, row (from 0) and reason.</summary>
internal sealed class ProblemList
{
    private readonly List<LoadProblem> problems = [];

    public IReadOnlyList<LoadProblem> All => problems;

    /// <summary>Adds a problem once; the same finding from several playthroughs is one problem.</summary>
    public void Add(string table, int? row, string reason)
    {
        var problem = new LoadProblem(table, row, reason, Blocking: true);
        if (!problems.Contains(problem))
            problems.Add(problem);
    }
}

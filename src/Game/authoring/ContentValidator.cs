using Shitu.Content;
using Shitu.Views;

namespace Shitu.Authoring;

/// <summary>Loads the content with the game's own loaders and runs every check over it.</summary>
internal static class ContentValidator
{
    /// <summary>All problems of the content in <paramref name="contentFolder"/> (null: the packaged content).</summary>
    public static IReadOnlyList<LoadProblem> Check(string? contentFolder, TextWriter notes)
    {
        using var session = new ToolSession(contentFolder);
        var problems = new ProblemList();
        foreach (var problem in LoadProblems.All)
            problems.Add(problem.Source, problem.Row, problem.Problem);
        var content = new ContentView();
        var fit = new TextFit();
        new CardChecks(content, problems, fit).Run();
        new PondChecks(content, problems).Run();
        new BuffChecks(content, problems, fit).Run();
        new EndingChecks(problems, fit).Run();
        new WordChecks(problems, fit).Run();
        new AnimationChecks(problems, notes).Run();
        new FollowUpLoopChecks(content, problems).Run();
        new RawValueChecks(problems).Run();
        new AnswerChecks(content, problems).Run();
        new AchievementChecks(content, problems).Run();
        return problems.All;
    }
}

namespace Shitu.Content;

/// <summary>
/// Every load problem since start-up (or the last <see cref="Clear"/>), in the order found, so the
/// title screen can tell the player and the content checker can list them.
/// </summary>
public static class LoadProblems
{
    private static readonly List<LoadProblem> Problems = [];

    public static IReadOnlyList<LoadProblem> All => Problems;

    public static bool AnyBlocking => Problems.Exists(p => p.Blocking);

    public static IEnumerable<LoadProblem> Blocking => Problems.Where(p => p.Blocking);

    /// <summary>What the title screen tells the player when the game cannot start; the log has the detail.</summary>
    public static string DescribeBlocking() =>
        "游戏内容读取失败，无法开始。请重新安装游戏。\n" + string.Join("\n", Blocking);

    public static void Add(LoadProblem problem) => Problems.Add(problem);

    public static void Clear() => Problems.Clear();
}

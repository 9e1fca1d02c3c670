namespace Shitu.Game.Tests.Reliability;

/// <summary>The test assembly doubles as a small program for checks that need a process of their own to kill.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [SaveLoop.Command, var home] => SaveLoop.Run(home),
        [RunEndLoop.PlayCommand, var home] => RunEndLoop.Play(home),
        [RunEndLoop.CheckCommand, var home] => RunEndLoop.Check(home),
        _ => 2,
    };
}

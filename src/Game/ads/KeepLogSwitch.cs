namespace Shitu.Ads;

/// <summary><c>--keep-log</c>: the game's log stays on after the ad bridge starts, for diagnosing a player's problem.</summary>
public static class KeepLogSwitch
{
    public const string Switch = "--keep-log";

    public static void Apply(IReadOnlyList<string> args) => AdEmpty.KeepLogOutput = args.Contains(Switch);
}

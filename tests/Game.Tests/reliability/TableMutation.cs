namespace Shitu.Game.Tests.Reliability;

/// <summary>One damaged copy of one table: what was done (for the failure message) and the text that results.</summary>
internal sealed record TableMutation(int Seed, string Table, string What, string Text)
{
    public override string ToString() => "seed " + Seed + " " + Table + ": " + What;
}

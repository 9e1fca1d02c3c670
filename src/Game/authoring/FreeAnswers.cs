namespace Shitu.Authoring;

/// <summary>
/// The cards that keep an answer costing nothing, each with the reason a player accepts it. Every other
/// answer, promotion cards aside, has a price.
/// </summary>
internal static class FreeAnswers
{
    public const int Most = 20;

    public static readonly IReadOnlyDictionary<int, string> Allowed = new Dictionary<int, string>
    {
    };
}

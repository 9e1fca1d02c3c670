namespace Shitu.Rules;

/// <summary>
/// What the end judgement chose: the ending text and card (none when nothing was chosen), the
/// achievement it earns (0 for none), and whether the run is over. Reaching the top rank chooses the
/// cleared ending without ending the run.
/// </summary>
public readonly record struct RunEnding(bool Over, string? Message, string? Card, int Achievement)
{
    public bool Chosen => Card is not null;
}

using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>One résumé line: the age, the rank then held, what happened.</summary>
public sealed class CareerRow : Behaviour
{
    public TextLabel? _age { get; set; }
    public TextLabel? _rank { get; set; }
    public TextLabel? _text { get; set; }

    /// <summary>The line as one text, as the picture of the career and the tests read it.</summary>
    public string Line => (_age?.Text ?? "") + " · " + (_rank?.Text ?? "") + " · " + (_text?.Text ?? "");
}

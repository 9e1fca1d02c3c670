using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>A rank in the lifetime table: its name, how many runs held it, and the quickest rise to it.</summary>
public sealed class LifetimeRankRow : Behaviour
{
    public ImageView? _background { get; set; }
    public TextLabel? _rank { get; set; }
    public TextLabel? _reached { get; set; }
    public TextLabel? _fastest { get; set; }

    /// <summary>The row as one text, as the tests read it.</summary>
    public string Line => (_rank?.Text ?? "") + " · " + (_reached?.Text ?? "") + " · " + (_fastest?.Text ?? "");
}

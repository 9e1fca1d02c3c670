namespace Shitu.Core;

/// <summary>The short sounds beside the ones the screens have always played.</summary>
public static class SoundNames
{
    /// <summary>The card has leant past the zone where letting go commits it.</summary>
    public const string Lean = "Lean";
    public const string GaugeUp = "GaugeUp";
    public const string GaugeDown = "GaugeDown";
    public const string Achievement = "Achievement";
    public const string Toggle = "Toggle";
    public const string SealOpen = "SealOpen";
    /// <summary>The maker's mark on the splash.</summary>
    public const string Mark = "Mark";

    /// <summary>Typing voices beside the man's and the woman's.</summary>
    public const string Child = "Child";
    public const string Elder = "Elder";
}

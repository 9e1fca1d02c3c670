using System.Runtime.CompilerServices;

namespace Shitu.Engine;

/// <summary>
/// Picks the pixel size a label's glyphs are rasterised at. At rest that is the exact size it covers on
/// screen, so text is crisp. While its size changes (a scale tween), the last size is kept until it is
/// off by a quarter, so an animation rasterises a few sizes instead of one per frame and per glyph.
/// </summary>
internal sealed class RasterSizes
{
    private const float Slack = 1.25f;
    private const float SettledChange = 0.005f;
    private const int MinPixelSize = 4;
    private const int MaxPixelSize = 256;

    private readonly ConditionalWeakTable<TextLabel, State> _states = [];

    /// <summary>The label has been drawn before.</summary>
    public bool Knows(TextLabel label) => _states.TryGetValue(label, out _);

    public int For(TextLabel label, float idealPixels)
    {
        var exact = Math.Clamp((int)MathF.Round(idealPixels), MinPixelSize, MaxPixelSize);
        if (!_states.TryGetValue(label, out var state))
        {
            _states.Add(label, new State { Raster = exact, LastIdeal = idealPixels });
            return exact;
        }
        var settled = MathF.Abs(idealPixels - state.LastIdeal) <= SettledChange * idealPixels;
        var closeEnough = state.Raster <= idealPixels * Slack && state.Raster * Slack >= idealPixels;
        if (settled || !closeEnough) state.Raster = exact;
        state.LastIdeal = idealPixels;
        return state.Raster;
    }

    private sealed class State
    {
        public int Raster;
        public float LastIdeal;
    }
}

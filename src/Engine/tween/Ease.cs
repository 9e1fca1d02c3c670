/*
 * Wraps each easing function in a named object and registers it, so code can use the static fields
 * and data can use the name. The private constructor does the registering, which makes the fields
 * declared here the complete set of eases. Evaluate pins both ends of the range itself and calls
 * the curve only in between; the string form goes through Find first.
 */
namespace Shitu.Engine;

/// <summary>
/// A named easing curve. Asset files name eases by string ("OutBack"), so every ease is also
/// reachable by its name.
/// </summary>
public sealed class Ease
{
    /// <summary>
    /// Static initialisers run in the order they are written, and each ease's constructor adds to
    /// this dictionary and the list below. Both must stay above the ease fields, or the constructor
    /// would meet null and the type would fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, Ease> ByName = new(StringComparer.Ordinal);
    private static readonly List<Ease> AllEases = [];

    /// <summary>
    /// Called only through the instance Evaluate, which answers t at or below 0 and at or above 1
    /// without it, so a curve's own end values never show there.
    /// </summary>
    private readonly Func<float, float> _curve;

    private Ease(string name, Func<float, float> curve)
    {
        Name = name;
        _curve = curve;
        // Add throws on a name already present, so two eases sharing one would make the whole type
        // unusable at its first use.
        ByName.Add(name, this);
        AllEases.Add(this);
    }

    public string Name { get; }

    /// <summary>
    /// The lookup name comes from the field name through nameof. Renaming a field therefore also
    /// changes the string that Find accepts, and asset files holding the old name would no longer
    /// match.
    /// </summary>
    public static readonly Ease Linear = new(nameof(Linear), EaseFunctions.Linear);
    public static readonly Ease InQuad = new(nameof(InQuad), EaseFunctions.InQuad);
    public static readonly Ease OutQuad = new(nameof(OutQuad), EaseFunctions.OutQuad);
    public static readonly Ease InOutQuad = new(nameof(InOutQuad), EaseFunctions.InOutQuad);
    public static readonly Ease InCubic = new(nameof(InCubic), EaseFunctions.InCubic);
    public static readonly Ease OutCubic = new(nameof(OutCubic), EaseFunctions.OutCubic);
    public static readonly Ease InOutCubic = new(nameof(InOutCubic), EaseFunctions.InOutCubic);
    public static readonly Ease InQuart = new(nameof(InQuart), EaseFunctions.InQuart);
    public static readonly Ease OutQuart = new(nameof(OutQuart), EaseFunctions.OutQuart);
    public static readonly Ease InOutQuart = new(nameof(InOutQuart), EaseFunctions.InOutQuart);
    public static readonly Ease InQuint = new(nameof(InQuint), EaseFunctions.InQuint);
    public static readonly Ease OutQuint = new(nameof(OutQuint), EaseFunctions.OutQuint);
    public static readonly Ease InOutQuint = new(nameof(InOutQuint), EaseFunctions.InOutQuint);
    public static readonly Ease InSine = new(nameof(InSine), EaseFunctions.InSine);
    public static readonly Ease OutSine = new(nameof(OutSine), EaseFunctions.OutSine);
    public static readonly Ease InOutSine = new(nameof(InOutSine), EaseFunctions.InOutSine);
    public static readonly Ease InExpo = new(nameof(InExpo), EaseFunctions.InExpo);
    public static readonly Ease OutExpo = new(nameof(OutExpo), EaseFunctions.OutExpo);
    public static readonly Ease InOutExpo = new(nameof(InOutExpo), EaseFunctions.InOutExpo);
    public static readonly Ease InCirc = new(nameof(InCirc), EaseFunctions.InCirc);
    public static readonly Ease OutCirc = new(nameof(OutCirc), EaseFunctions.OutCirc);
    public static readonly Ease InOutCirc = new(nameof(InOutCirc), EaseFunctions.InOutCirc);
    public static readonly Ease InBack = new(nameof(InBack), EaseFunctions.InBack);
    public static readonly Ease OutBack = new(nameof(OutBack), EaseFunctions.OutBack);
    public static readonly Ease InOutBack = new(nameof(InOutBack), EaseFunctions.InOutBack);
    public static readonly Ease InElastic = new(nameof(InElastic), EaseFunctions.InElastic);
    public static readonly Ease OutElastic = new(nameof(OutElastic), EaseFunctions.OutElastic);
    public static readonly Ease InOutElastic = new(nameof(InOutElastic), EaseFunctions.InOutElastic);
    public static readonly Ease InBounce = new(nameof(InBounce), EaseFunctions.InBounce);
    public static readonly Ease OutBounce = new(nameof(OutBounce), EaseFunctions.OutBounce);
    public static readonly Ease InOutBounce = new(nameof(InOutBounce), EaseFunctions.InOutBounce);

    /// <summary>The ease of tweens that name none.</summary>
    public static Ease Default => OutQuad;

    /// <summary>
    /// In declaration order, since the constructor appends as the fields initialise. Adding an ease
    /// in the middle shifts the index of those after it.
    /// </summary>
    public static IReadOnlyList<Ease> All => AllEases;

    /// <summary>The curve's value at t, t clamped to 0..1 (the result may overshoot for Back and Elastic).</summary>
    public float Evaluate(float t) => t <= 0 ? 0 : t >= 1 ? 1 : _curve(t);

    /// <summary>
    /// Unlike the overload taking a name, this one has no fallback: a null ease throws.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease.Evaluate(t);

    /// <summary>Unknown names evaluate as Linear.</summary>
    public static float Evaluate(string name, float t) => (Find(name) ?? Linear).Evaluate(t);

    /// <summary>
    /// Matches by exact case: "OutBack" is found, "outback" gives null. The null test comes first
    /// because a dictionary lookup throws on a null key.
    /// </summary>
    public static Ease? Find(string? name) =>
        name is not null && ByName.TryGetValue(name, out var ease) ? ease : null;

    public override string ToString() => Name;
}

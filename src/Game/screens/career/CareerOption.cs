using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// 显示履历: the summary and the records offer each run's career, and the title the lifetime of them all (生涯).
/// Off until the player turns it on, so those screens show what they always have; both are written either way.
/// </summary>
public static class CareerOption
{
    public const string Key = "ShowCareerKey";

    public static bool Shown
    {
        get => Prefs.GetInt(Key, 0) != 0;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}

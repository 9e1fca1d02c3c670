using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// The player's extra options, kept in the key-value store beside the other settings and written at once.
/// All are off until the player turns them on, so the game plays as it always has.
/// </summary>
public static class PlayOptions
{
    public const string ShowChangeSizeKey = "ShowChangeSizeKey";
    public const string FastTextKey = "FastTextKey";
    public const string LargeTextKey = "LargeTextKey";

    /// <summary>Letters the question types at each step: two with fast text on, so it types twice as fast.</summary>
    public static int LettersPerStep => FastText ? 2 : 1;

    /// <summary>How much larger the question and the answers are with large text on.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>显示影响大小: the change markers tell a small change from a large one.</summary>
    public static bool ShowChangeSize
    {
        get => Get(ShowChangeSizeKey);
        set => Set(ShowChangeSizeKey, value);
    }

    /// <summary>快速文字: the question types at twice the speed.</summary>
    public static bool FastText
    {
        get => Get(FastTextKey);
        set => Set(FastTextKey, value);
    }

    /// <summary>Larger type for the question and the answers.</summary>
    public static bool LargeText
    {
        get => Get(LargeTextKey);
        set => Set(LargeTextKey, value);
    }

    public static float TextScale => LargeText ? LargeTextScale : 1f;

    private static bool Get(string key) => Prefs.GetInt(key, 0) != 0;

    private static void Set(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}

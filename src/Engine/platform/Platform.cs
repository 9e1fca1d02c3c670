namespace Shitu.Engine;

/// <summary>
/// The platform services are process-wide; hosts and tests put them back to their start state here.
/// The persistent folders and the random seed are left alone (tests set those themselves).
/// </summary>
public static class Platform
{
    public static void Reset()
    {
        Log.Reset();
        Prefs.Reset();
        SaveFailures.Reset();
        Resources.Reset();
        Audio.Reset();
        Screen.Reset();
        Clipboard.Reset();
    }
}

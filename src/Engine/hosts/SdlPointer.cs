namespace Shitu.Engine;

/// <summary>
/// Reads the pointer straight from SDL. MonoGame's own mouse state stays at the press position through a
/// drag whose events come from a synthetic source (xdotool under Xvfb); SDL's per-window state follows it.
/// </summary>
internal static unsafe class SdlPointer
{
    private const uint LeftButtonMask = 1;

    private static readonly delegate* unmanaged[Cdecl]<int*, int*, uint> GetMouseState =
        (delegate* unmanaged[Cdecl]<int*, int*, uint>)Sdl.Export("SDL_GetMouseState");

    public static bool IsAvailable => GetMouseState != null;

    /// <summary>Position in window pixels (origin top-left, y down) and whether the left button is held.</summary>
    public static (int X, int Y, bool LeftDown) Read()
    {
        int x, y;
        var buttons = GetMouseState(&x, &y);
        return (x, y, (buttons & LeftButtonMask) != 0);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// Reads the pointer straight from SDL. MonoGame's own mouse state stays at the press position through a
/// drag whose events come from a synthetic source (xdotool under Xvfb); SDL's per-window state follows it.
/// An event watch also counts left presses as SDL receives them, so a click shorter than a frame is not lost.
/// </summary>
internal static unsafe class SdlPointer
{
    private const uint LeftButtonMask = 1;
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    // Offset of the button in SDL_MouseButtonEvent: type, timestamp, windowID and which come first.
    private const int ButtonOffset = 16;

    private static readonly delegate* unmanaged[Cdecl]<int*, int*, uint> GetMouseState =
        (delegate* unmanaged[Cdecl]<int*, int*, uint>)Sdl.Export("SDL_GetMouseState");

    private static readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void> AddEventWatch =
        (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void>)Sdl.Export("SDL_AddEventWatch");

    private static int _pressesSinceRead;
    private static bool _watching;

    public static bool IsAvailable => GetMouseState != null;

    /// <summary>Starts counting presses; call once SDL's video is up (the window exists).</summary>
    public static void WatchPresses()
    {
        if (_watching || AddEventWatch == null) return;
        AddEventWatch(&OnEvent, null);
        _watching = true;
    }

    /// <summary>
    /// Position in window pixels (origin top-left, y down), whether the left button is held, and whether it
    /// went down since the last read (it may be up again already).
    /// </summary>
    public static (int X, int Y, bool LeftDown, bool PressedSinceRead) Read()
    {
        int x, y;
        var buttons = GetMouseState(&x, &y);
        var pressed = _pressesSinceRead > 0;
        _pressesSinceRead = 0;
        return (x, y, (buttons & LeftButtonMask) != 0, pressed);
    }

    // SDL calls watches on the thread that pumps events, which is the frame loop's.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(void* userData, byte* sdlEvent)
    {
        if (*(uint*)sdlEvent == MouseButtonDown && sdlEvent[ButtonOffset] == LeftButton) _pressesSinceRead++;
        return 0;
    }
}

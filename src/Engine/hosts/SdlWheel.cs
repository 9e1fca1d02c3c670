using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The mouse wheel and a touchpad's two-finger scroll, as SDL reports them: whole notches from a wheel,
/// fractions of one from a touchpad that scrolls smoothly. A system set to "natural scrolling" has already
/// flipped the values, which is kept: the content moves the way the player's other programs move it.
/// </summary>
internal static unsafe class SdlWheel
{
    private const uint MouseWheel = 0x403;
    // SDL_MouseWheelEvent: type, timestamp, windowID and which, then x, y, direction and the precise x and y.
    private const int YOffset = 20;
    private const int PreciseYOffset = 32;

    private static readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void> AddEventWatch =
        (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void>)Sdl.Export("SDL_AddEventWatch");

    private static float _notches;
    private static bool _watching;

    public static bool IsAvailable => _watching;

    /// <summary>Starts collecting wheel turns; call once SDL's video is up (the window exists).</summary>
    public static void Watch()
    {
        if (_watching || AddEventWatch == null) return;
        AddEventWatch(&OnEvent, null);
        _watching = true;
    }

    /// <summary>Notches turned since the last read; positive away from the player (scroll up).</summary>
    public static float Take()
    {
        var notches = _notches;
        _notches = 0;
        return notches;
    }

    // SDL calls watches on the thread that pumps events, which is the frame loop's.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(void* userData, byte* sdlEvent)
    {
        if (*(uint*)sdlEvent != MouseWheel) return 0;
        var precise = *(float*)(sdlEvent + PreciseYOffset);
        // Older SDL builds leave the precise value at zero; the whole notches are always there.
        _notches += precise != 0 ? precise : *(int*)(sdlEvent + YOffset);
        return 0;
    }
}

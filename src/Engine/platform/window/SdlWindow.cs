namespace Shitu.Engine;

/// <summary>The window calls MonoGame does not expose: bringing the game's window forward when a second copy is started.</summary>
internal static unsafe class SdlWindow
{
    private const uint Minimized = 0x40;

    private static readonly delegate* unmanaged[Cdecl]<nint, uint> FlagsFn = (delegate* unmanaged[Cdecl]<nint, uint>)Sdl.Export("SDL_GetWindowFlags");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> RestoreFn = (delegate* unmanaged[Cdecl]<nint, void>)Sdl.Export("SDL_RestoreWindow");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> RaiseFn = (delegate* unmanaged[Cdecl]<nint, void>)Sdl.Export("SDL_RaiseWindow");

    public static void Raise(nint window)
    {
        if (window == 0 || FlagsFn == null || RestoreFn == null || RaiseFn == null) return;
        // Only a minimised window is restored: restoring a full-screen one would take it out of full screen.
        if ((FlagsFn(window) & Minimized) != 0) RestoreFn(window);
        RaiseFn(window);
    }
}

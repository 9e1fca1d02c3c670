using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The platform's on-screen keyboard as SDL offers it. SDL2 has one on the Steam Deck (it asks Steam for its
/// keyboard when text input starts); on a desktop system it has none, and nothing here does anything.
/// Where it has one, text input is kept on for a hardware keyboard and the on-screen one opens only when a
/// field asks for it.
/// </summary>
internal static unsafe class SdlScreenKeyboard
{
    private const string ShowHint = "SDL_ENABLE_SCREEN_KEYBOARD";

    private static readonly delegate* unmanaged[Cdecl]<int> HasSupport = (delegate* unmanaged[Cdecl]<int>)Sdl.Export("SDL_HasScreenKeyboardSupport");
    private static readonly delegate* unmanaged[Cdecl]<void> Start = (delegate* unmanaged[Cdecl]<void>)Sdl.Export("SDL_StartTextInput");
    private static readonly delegate* unmanaged[Cdecl]<void> Stop = (delegate* unmanaged[Cdecl]<void>)Sdl.Export("SDL_StopTextInput");
    private static readonly delegate* unmanaged[Cdecl]<byte*, byte*, int> SetHint = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)Sdl.Export("SDL_SetHint");

    /// <summary>True where SDL can show a keyboard on the screen; read once the window exists.</summary>
    public static bool Supported => HasSupport != null && Start != null && Stop != null && SetHint != null && HasSupport() != 0;

    /// <summary>Shows the keyboard (text input on, the keyboard asked for).</summary>
    public static void Show()
    {
        Hint(true);
        Start();
    }

    /// <summary>Closes the keyboard and takes text input up again without it, for a hardware keyboard.</summary>
    public static void Hide()
    {
        Stop();
        TypeWithoutIt();
    }

    /// <summary>Text input on, the on-screen keyboard left closed.</summary>
    public static void TypeWithoutIt()
    {
        Hint(false);
        Start();
        Hint(true);
    }

    private static void Hint(bool show)
    {
        var name = stackalloc byte[ShowHint.Length + 1];
        for (var i = 0; i < ShowHint.Length; i++) name[i] = (byte)ShowHint[i];
        name[ShowHint.Length] = 0;
        var value = stackalloc byte[2] { show ? (byte)'1' : (byte)'0', 0 };
        SetHint(name, value);
    }
}

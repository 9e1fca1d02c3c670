using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The input method's side of SDL that MonoGame does not pass on: the text being composed (before the player
/// commits it, which then arrives as ordinary text input) and the rectangle the candidate window sits next to.
/// </summary>
internal static unsafe class SdlTextInput
{
    private const uint TextEditing = 0x302;
    private const uint TextInput = 0x303;
    // SDL_TextEditingEvent: type, timestamp and windowID come first, then the UTF-8 text of up to 32 bytes.
    private const int TextOffset = 12;
    private const int TextBytes = 32;

    private static readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void> AddEventWatch =
        (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void*, byte*, int>, void*, void>)Sdl.Export("SDL_AddEventWatch");

    private static readonly delegate* unmanaged[Cdecl]<int*, void> SetTextInputRect =
        (delegate* unmanaged[Cdecl]<int*, void>)Sdl.Export("SDL_SetTextInputRect");

    private static InputState? _input;

    /// <summary>Starts passing compositions to <paramref name="input"/>; call once the window exists.</summary>
    public static void Watch(InputState input)
    {
        if (_input is not null || AddEventWatch == null) return;
        _input = input;
        AddEventWatch(&OnEvent, null);
    }

    /// <summary>Places the candidate window by a rectangle in window pixels (origin top-left).</summary>
    public static void PlaceCandidates(int x, int y, int width, int height)
    {
        if (SetTextInputRect == null) return;
        var rect = stackalloc int[4] { x, y, width, height };
        SetTextInputRect(rect);
    }

    // SDL calls watches on the thread that pumps events, which is the frame loop's.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(void* userData, byte* sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type == TextEditing)
        {
            var text = sdlEvent + TextOffset;
            var length = 0;
            while (length < TextBytes && text[length] != 0) length++;
            _input?.SetComposition(Marshal.PtrToStringUTF8((nint)text, length));
        }
        else if (type == TextInput)
            _input?.SetComposition("");
        return 0;
    }
}

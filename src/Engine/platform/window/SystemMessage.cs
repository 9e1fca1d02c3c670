using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// A message in the system's own dialog, for what must reach the player when the game cannot draw anything
/// itself. The text also goes to the error output, which is all there is without a display.
/// </summary>
public static unsafe class SystemMessage
{
    private const uint ErrorFlag = 0x10;

    private static readonly delegate* unmanaged[Cdecl]<uint, byte*, byte*, nint, int> ShowFn =
        (delegate* unmanaged[Cdecl]<uint, byte*, byte*, nint, int>)Sdl.Export("SDL_ShowSimpleMessageBox");

    /// <summary>Shows the error and waits until the player closes it; false when no dialog could be shown.</summary>
    public static bool ShowError(string title, string message)
    {
        Console.Error.WriteLine(message);
        if (ShowFn == null) return false;
        var utf8Title = Marshal.StringToCoTaskMemUTF8(title);
        var utf8Message = Marshal.StringToCoTaskMemUTF8(message);
        try
        {
            return ShowFn(ErrorFlag, (byte*)utf8Title, (byte*)utf8Message, 0) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8Title);
            Marshal.FreeCoTaskMem(utf8Message);
        }
    }
}

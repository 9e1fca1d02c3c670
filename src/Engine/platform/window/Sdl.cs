/*
 * Loads SDL2 once and resolves its functions to raw pointers, which stay null when the library or
 * an export is missing. Static fields initialise in textual order, so Library must stay above the
 * pointers that Export looks up in it. The clipboard methods call their pointers unchecked, so
 * VideoReady must be true before either is used.
 */
using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The few SDL2 calls MonoGame does not expose, bound to the same SDL2 library that MonoGame's package
/// ships (so SDL_WasInit sees the window MonoGame opened). Unavailable when the library cannot be loaded.
/// </summary>
internal static unsafe class Sdl
{
    private const uint InitVideo = 0x20;

    private static readonly nint Library = LoadLibrary();
    private static readonly delegate* unmanaged[Cdecl]<uint, uint> WasInitFn = (delegate* unmanaged[Cdecl]<uint, uint>)Export("SDL_WasInit");
    private static readonly delegate* unmanaged[Cdecl]<byte*> GetClipboardTextFn = (delegate* unmanaged[Cdecl]<byte*>)Export("SDL_GetClipboardText");
    private static readonly delegate* unmanaged[Cdecl]<byte*, int> SetClipboardTextFn = (delegate* unmanaged[Cdecl]<byte*, int>)Export("SDL_SetClipboardText");
    private static readonly delegate* unmanaged[Cdecl]<void*, void> FreeFn = (delegate* unmanaged[Cdecl]<void*, void>)Export("SDL_free");

    /// <summary>True once a host has started SDL's video subsystem (the clipboard lives there).</summary>
    public static bool VideoReady =>
        WasInitFn != null && GetClipboardTextFn != null && SetClipboardTextFn != null && FreeFn != null
        && (WasInitFn(InitVideo) & InitVideo) != 0;

    public static string GetClipboardText()
    {
        var text = GetClipboardTextFn();
        if (text == null) return "";
        try
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        finally
        {
            // SDL hands over ownership of the returned buffer, so it goes back through SDL's own
            // free once the managed string is built, even if decoding throws.
            FreeFn(text);
        }
    }

    public static bool SetClipboardText(string text)
    {
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL reports success as 0, so a negative result becomes false.
            return SetClipboardTextFn((byte*)utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    internal static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

    private static nint LoadLibrary()
    {
        var (rid, file) = OperatingSystem.IsWindows() ? ("win-x64", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : (RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "libSDL2-2.0.so.0");
        // Tried in order: the package's runtimes folder, the application folder, then the bare
        // name, which leaves the search to the system loader. On Arm64 Linux the first is
        // runtimes/linux-arm64/native/libSDL2-2.0.so.0 under the base directory.
        string[] candidates =
        [
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file),
            Path.Combine(AppContext.BaseDirectory, file),
            file,
        ];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        }
        // Zero makes Export return 0 for every name, so VideoReady is false instead of a load
        // error being thrown.
        return 0;
    }
}

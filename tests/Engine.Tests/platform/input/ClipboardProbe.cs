/*
 * Sets the clipboard text before and after SDL's video starts and prints what came back each time.
 * The second text is read through SDL's own native function, which shows whether Clipboard handed
 * it over. The order matters: the first text must be set and read before SDL_Init runs.
 */
using System.Runtime.InteropServices;

namespace Shitu.Engine.Tests;

/// <summary>Child-process side of the clipboard test: starts SDL's video as a window host would.</summary>
internal static class ClipboardProbe
{
    private const uint InitVideo = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SdlInit(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SdlGetClipboardText();

    public static int Run()
    {
        // The copied text holds Chinese characters, which must survive the output pipe.
        Console.OutputEncoding = System.Text.Encoding.UTF8;
        Clipboard.Text = "before";
        var memory = Clipboard.Text;
        var sdl = NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"));
        var init = Marshal.GetDelegateForFunctionPointer<SdlInit>(NativeLibrary.GetExport(sdl, "SDL_Init"));
        var getText = Marshal.GetDelegateForFunctionPointer<SdlGetClipboardText>(NativeLibrary.GetExport(sdl, "SDL_GetClipboardText"));
        // A distinct exit code separates a failed SDL start from a wrong text.
        if (init(InitVideo) != 0) return 3;
        Clipboard.Text = "仕途 copied";
        var direct = Marshal.PtrToStringUTF8(getText());
        Console.WriteLine("memory=" + memory);
        Console.WriteLine("sdl=" + (direct == Clipboard.Text ? direct : "mismatch " + direct));
        return 0;
    }
}

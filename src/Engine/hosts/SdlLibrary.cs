using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The SDL library that MonoGame's package ships and has already loaded. Functions are looked up by name
/// rather than through an import resolver, which an assembly may set only once.
/// </summary>
internal static class SdlLibrary
{
    private static readonly Lazy<IntPtr> Handle = new(Load);

    public static IntPtr Export(string function) =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, function, out var address) ? address : IntPtr.Zero;

    private static IntPtr Load()
    {
        foreach (var name in PlatformNames())
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var handle)) return handle;
        return IntPtr.Zero;
    }

    private static string[] PlatformNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];
}

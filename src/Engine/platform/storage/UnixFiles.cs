using System.Runtime.InteropServices;

namespace Shitu.Engine;

/// <summary>
/// The two file-system questions .NET has no managed answer for: what kind of entry a path is (a FIFO
/// and a regular file look alike to FileInfo), and flushing a folder after a rename. Bound to the runtime's
/// own native shim, whose file status has one layout on every Unix; nothing here on Windows.
/// </summary>
internal static unsafe class UnixFiles
{
    private const int StatusBufferSize = 512;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int OpenReadOnlyCloseOnExec = 0x0010;

    private static readonly nint Library = LoadLibrary();
    private static readonly delegate* unmanaged[Cdecl]<byte*, byte*, int> StatFn = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)Export("SystemNative_Stat");
    private static readonly delegate* unmanaged[Cdecl]<byte*, int, int, nint> OpenFn = (delegate* unmanaged[Cdecl]<byte*, int, int, nint>)Export("SystemNative_Open");
    private static readonly delegate* unmanaged[Cdecl]<nint, int> FSyncFn = (delegate* unmanaged[Cdecl]<nint, int>)Export("SystemNative_FSync");
    private static readonly delegate* unmanaged[Cdecl]<nint, int> CloseFn = (delegate* unmanaged[Cdecl]<nint, int>)Export("SystemNative_Close");

    /// <summary>
    /// False for a FIFO, a device, a socket or a folder, after following links; true for a regular file,
    /// and wherever the question cannot be asked (Windows has no such entries under a user's folders).
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (StatFn == null) return true;
        var status = stackalloc byte[StatusBufferSize];
        var name = Marshal.StringToCoTaskMemUTF8(path);
        try
        {
            if (StatFn((byte*)name, status) != 0) return true;
            return (*(int*)(status + ModeOffset) & TypeMask) == RegularType;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>Makes a rename inside the folder durable; does nothing where folders cannot be opened.</summary>
    public static void FlushFolder(string folder)
    {
        if (OpenFn == null || FSyncFn == null || CloseFn == null) return;
        var name = Marshal.StringToCoTaskMemUTF8(folder);
        try
        {
            var fd = OpenFn((byte*)name, OpenReadOnlyCloseOnExec, 0);
            if (fd < 0) return;
            FSyncFn(fd);
            CloseFn(fd);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    private static nint LoadLibrary() =>
        !OperatingSystem.IsWindows() && NativeLibrary.TryLoad("libSystem.Native", typeof(object).Assembly, null, out var handle)
            ? handle
            : 0;

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}

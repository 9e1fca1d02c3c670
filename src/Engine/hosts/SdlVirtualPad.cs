using System.Globalization;

namespace Shitu.Engine;

/// <summary>
/// For window tests on machines with no game pad: an SDL virtual controller, which MonoGame reads as it
/// reads a real one, worked from a text file the test appends lines to ("a down", "a up", "leftx -30000",
/// "unplug" and "plug" to take it away and bring it back as a pulled cable would).
/// Named by the environment variable <see cref="Variable"/>; without it nothing is attached.
/// </summary>
internal static unsafe class SdlVirtualPad
{
    public const string Variable = "SHITU_VIRTUAL_PAD";
    private const int GameControllerType = 1;

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int> Attach = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)Sdl.Export("SDL_JoystickAttachVirtual");
    private static readonly delegate* unmanaged[Cdecl]<int, nint> Open = (delegate* unmanaged[Cdecl]<int, nint>)Sdl.Export("SDL_JoystickOpen");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> Close = (delegate* unmanaged[Cdecl]<nint, void>)Sdl.Export("SDL_JoystickClose");
    private static readonly delegate* unmanaged[Cdecl]<int, int> Detach = (delegate* unmanaged[Cdecl]<int, int>)Sdl.Export("SDL_JoystickDetachVirtual");
    private static readonly delegate* unmanaged[Cdecl]<nint, int> InstanceOf = (delegate* unmanaged[Cdecl]<nint, int>)Sdl.Export("SDL_JoystickInstanceID");
    private static readonly delegate* unmanaged[Cdecl]<int> Count = (delegate* unmanaged[Cdecl]<int>)Sdl.Export("SDL_NumJoysticks");
    private static readonly delegate* unmanaged[Cdecl]<int, int> InstanceAt = (delegate* unmanaged[Cdecl]<int, int>)Sdl.Export("SDL_JoystickGetDeviceInstanceID");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, byte, int> SetButton = (delegate* unmanaged[Cdecl]<nint, int, byte, int>)Sdl.Export("SDL_JoystickSetVirtualButton");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, short, int> SetAxis = (delegate* unmanaged[Cdecl]<nint, int, short, int>)Sdl.Export("SDL_JoystickSetVirtualAxis");

    // SDL's game-controller order of buttons and axes.
    private static readonly string[] ButtonNames =
        ["a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder", "dpup", "dpdown", "dpleft", "dpright"];
    private static readonly string[] AxisNames = ["leftx", "lefty", "rightx", "righty", "lefttrigger", "righttrigger"];

    private static string? _file;
    private static nint _pad;
    private static long _read;
    private static readonly Queue<string> _pending = new();
    private static readonly HashSet<string> _touched = [];

    /// <summary>Attaches the pad when the variable names a file; call once SDL is up.</summary>
    public static void AttachIfAsked()
    {
        if (_file is not null || Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } file) return;
        _file = file;
        Plug();
    }

    private static void Plug()
    {
        if (_pad != 0 || Attach == null || Open == null) return;
        var index = Attach(GameControllerType, AxisNames.Length, ButtonNames.Length, 0);
        if (index >= 0) _pad = Open(index);
        if (_pad == 0) Log.Warning("virtual pad could not be attached");
    }

    private static void Unplug()
    {
        if (_pad == 0 || Close == null || Detach == null || InstanceOf == null || Count == null || InstanceAt == null) return;
        var instance = InstanceOf(_pad);
        Close(_pad);
        _pad = 0;
        // Detached by its place among the joysticks, which others plugged in since may have moved.
        for (var i = 0; i < Count(); i++)
        {
            if (InstanceAt(i) != instance) continue;
            Detach(i);
            return;
        }
    }

    /// <summary>
    /// Applies the lines added to the file since the last frame, at most one change of each button or axis a
    /// frame: a press and its release read in one long frame would otherwise cancel out before SDL saw them.
    /// </summary>
    public static void Apply()
    {
        Read();
        _touched.Clear();
        while (_pending.Count > 0)
        {
            var words = _pending.Peek().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Plugging in or out is a frame of its own.
            var plugging = words is ["plug"] or ["unplug"];
            if ((plugging && _touched.Count > 0) || (words.Length == 2 && !_touched.Add(words[0]))) break;
            _pending.Dequeue();
            if (plugging)
            {
                if (words[0] == "plug") Plug();
                else Unplug();
                break;
            }
            if (_pad != 0) Do(words);
        }
    }

    private static void Read()
    {
        if (_file is null || !File.Exists(_file)) return;
        using var stream = new FileStream(_file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= _read) return;
        stream.Position = _read;
        var bytes = new byte[stream.Length - _read];
        stream.ReadExactly(bytes);
        // Only whole lines: the test may be half-way through writing the last one.
        var complete = Array.LastIndexOf(bytes, (byte)'\n');
        if (complete < 0) return;
        _read += complete + 1;
        foreach (var line in System.Text.Encoding.UTF8.GetString(bytes, 0, complete).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            _pending.Enqueue(line);
    }

    private static void Do(string[] words)
    {
        if (words.Length != 2) return;
        var button = Array.IndexOf(ButtonNames, words[0]);
        if (button >= 0)
        {
            SetButton(_pad, button, words[1] == "down" ? (byte)1 : (byte)0);
            return;
        }
        var axis = Array.IndexOf(AxisNames, words[0]);
        if (axis >= 0 && short.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            SetAxis(_pad, axis, value);
    }
}

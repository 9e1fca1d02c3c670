using System.Globalization;

namespace Shitu.Engine;

/// <summary>
/// For window tests on machines with no game pad: an SDL virtual controller, which MonoGame reads as it
/// reads a real one, worked from a text file the test appends lines to ("a down", "a up", "leftx -30000").
/// Named by the environment variable <see cref="Variable"/>; without it nothing is attached.
/// </summary>
internal static unsafe class SdlVirtualPad
{
    public const string Variable = "SHITU_VIRTUAL_PAD";
    private const int GameControllerType = 1;

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int> Attach = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)Sdl.Export("SDL_JoystickAttachVirtual");
    private static readonly delegate* unmanaged[Cdecl]<int, nint> Open = (delegate* unmanaged[Cdecl]<int, nint>)Sdl.Export("SDL_JoystickOpen");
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
        if (Attach == null || Open == null) return;
        var index = Attach(GameControllerType, AxisNames.Length, ButtonNames.Length, 0);
        if (index >= 0) _pad = Open(index);
        if (_pad == 0) Log.Warning("virtual pad could not be attached");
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
            if (words.Length == 2 && !_touched.Add(words[0])) break;
            _pending.Dequeue();
            Do(words);
        }
    }

    private static void Read()
    {
        if (_pad == 0 || _file is null || !File.Exists(_file)) return;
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

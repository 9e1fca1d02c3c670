namespace Shitu.Engine;

/// <summary>
/// The system clipboard through SDL once a window host has started it; before that (and in the headless
/// host) an in-memory clipboard that behaves the same way.
/// </summary>
public static class Clipboard
{
    private static string _memory = "";

    public static string Text
    {
        get => Sdl.VideoReady ? Sdl.GetClipboardText() : _memory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _memory = value;
            if (Sdl.VideoReady && !Sdl.SetClipboardText(value)) Log.Warning("无法写入系统剪贴板");
        }
    }

    public static void Reset() => _memory = "";
}

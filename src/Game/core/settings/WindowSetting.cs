/*
 * Modes are saved by number; GameData clamps loaded values to 0..1.
 */
namespace Shitu.Core;

public enum WindowSetting
{
    FullScreen = 0,
    Window = 1,
}

/*
 * Two window modes; an unset value is 0 and so means full screen.
 */
namespace Shitu.Content;

public enum WindowSetting
{
    FullScreen = 0,
    Window = 1,
}

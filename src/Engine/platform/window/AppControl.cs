namespace Shitu.Engine;

public static class AppControl
{
    /// <summary>Asks the current host to close after this frame; the headless window only records it.</summary>
    public static void Quit() => Screen.Window.Quit();
}

using System.Runtime.CompilerServices;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Game.Tests;

internal static class TestHome
{
    // Before any test runs: settings, records and logs of this test process go to a throwaway folder, and
    // text is measured with the game's font.
    [ModuleInitializer]
    internal static void IsolateUserFolders()
    {
        Paths.UseTemporaryHome();
        GameLook.UseGameFont();
    }
}

using System.Runtime.CompilerServices;
using Shitu.Engine;

namespace Shitu.Game.Tests;

internal static class TestHome
{
    // Before any test runs: settings, records and logs of this test process go to a throwaway folder.
    [ModuleInitializer]
    internal static void IsolateUserFolders() => Paths.UseTemporaryHome();
}

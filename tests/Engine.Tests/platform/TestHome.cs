using System.Runtime.CompilerServices;

namespace Shitu.Engine.Tests;

internal static class TestHome
{
    // Before any test runs: settings, records and logs of this test process go to a throwaway folder.
    [ModuleInitializer]
    internal static void IsolateUserFolders() => Paths.UseTemporaryHome();
}

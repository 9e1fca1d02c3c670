using System.Runtime.CompilerServices;
using Shitu.Ads;

namespace Shitu.Game.Tests.Ads;

internal static class KeepLogOn
{
    // Tests read the log after the bridge has started, which would otherwise silence it for the process.
    [ModuleInitializer]
    internal static void KeepTheLogOnForTests() => AdEmpty.KeepLogOutput = true;
}

using Shitu.Game.Tests.Driver;

namespace Shitu.Game.Tests.Core;

/// <summary>Base of tests that touch process-wide core state: every test starts and ends with it empty.</summary>
public abstract class CleanCore : IDisposable
{
    protected CleanCore() => ResetCore();

    public virtual void Dispose()
    {
        ResetCore();
        GC.SuppressFinalize(this);
    }

    private static void ResetCore() => ProcessState.Reset();
}

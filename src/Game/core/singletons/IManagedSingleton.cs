namespace Shitu.Core;

/// <summary>What the registry drives on either kind of singleton.</summary>
internal interface IManagedSingleton
{
    int State { get; set; }

    bool Initialize();

    void UnInitialize();

    void InternalUninitialize();
}

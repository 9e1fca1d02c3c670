using Shitu.Engine;

namespace Shitu.Core;

/// <summary>Base of the component singletons, which all live on the shared host object.</summary>
public abstract class CMonoSingleton : Behaviour, IManagedSingleton
{
    public int SingletonState = SingletonStateEnum.Undefine;

    int IManagedSingleton.State { get => SingletonState; set => SingletonState = value; }

    /// <summary>The service's own set-up; returning false refuses creation.</summary>
    public virtual bool Initialize() => true;

    public virtual void UnInitialize() { }

    /// <summary>The singleton kind's teardown: removes the component and forgets the static instance.</summary>
    protected internal abstract void InternalUninitialize();

    void IManagedSingleton.InternalUninitialize() => InternalUninitialize();
}

namespace Shitu.Core;

/// <summary>Base of the plain (non-component) singletons managed by <see cref="SingleManager"/>.</summary>
public abstract class CSingleton : IManagedSingleton
{
    public int SingletonState = SingletonStateEnum.Undefine;

    int IManagedSingleton.State { get => SingletonState; set => SingletonState = value; }

    /// <summary>The service's own set-up; returning false refuses creation.</summary>
    public virtual bool Initialize() => true;

    public virtual void UnInitialize() { }

    /// <summary>The singleton kind's teardown: forgets the static instance.</summary>
    protected internal abstract void InternalUninitialize();

    void IManagedSingleton.InternalUninitialize() => InternalUninitialize();
}

namespace Shitu.Core;

// Listener values of the event center. Delegates already give what subscribers rely on:
// equality by owner, handler and signature, an ordered list of bindings, and removal of the
// most recent matching registration.
public delegate void CallBack();

public delegate void CallBack<T1>(T1 arg1);

public delegate void CallBack<T1, T2>(T1 arg1, T2 arg2);

public delegate void CallBack<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);

public delegate void CallBack<T1, T2, T3, T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

public delegate void CallBack<T1, T2, T3, T4, T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);

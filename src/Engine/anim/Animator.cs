namespace Shitu.Engine;

/// <summary>
/// Plays one named state of its data at a time on the object it sits on and the objects below it,
/// on scaled time. The game switches states with Play; there are no transitions or triggers.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorData? _data;
    private AnimatorState? _state;
    private AnimatorBinding[] _bindings = [];

    public AnimatorData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _state = null;
            _bindings = [];
        }
    }

    public string? CurrentState => _state?.Name;

    /// <summary>Seconds into the current state (within the loop for a looping one).</summary>
    public float StateTime { get; private set; }

    /// <summary>A state is set and, unless it loops, has not reached its end.</summary>
    public bool IsPlaying => _state is not null && (_state.Loop || StateTime < _state.Duration);

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Switches to a state and starts it from 0. Asking again for the state still playing keeps it running, so
    /// asking for the same mood every turn does not make it stutter. False for an unknown state.
    /// </summary>
    public bool Play(string stateName)
    {
        if (_state?.Name == stateName && IsPlaying) return true;
        if (_data?.Find(stateName) is not { } state)
        {
            Log.Warning("动画状态不存在: " + stateName);
            return false;
        }
        _state = state;
        StateTime = 0;
        _bindings = Bind(state);
        Apply();
        return true;
    }

    public void Advance(float delta)
    {
        if (_state is not { } state || delta <= 0) return;
        StateTime += delta * Speed;
        if (state.Loop && state.Duration > 0) StateTime %= state.Duration;
        else StateTime = Math.Min(StateTime, state.Duration);
        Apply();
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    private void Apply()
    {
        for (var i = 0; i < _bindings.Length; i++) _bindings[i].Apply(StateTime);
    }

    private AnimatorBinding[] Bind(AnimatorState state)
    {
        var bindings = new List<AnimatorBinding>(state.Tracks.Count);
        foreach (var track in state.Tracks)
        {
            if (Node.Find(track.Target) is { } node) bindings.Add(AnimatorBinding.For(track, node));
            else Log.Warning("动画目标不存在: " + track.Target);
        }
        return [.. bindings];
    }
}

/*
 * Set overwrites a finger's raw state, and Latch compares that with the position it stored last
 * time to choose the phase, so Touches changes only in Latch.
 */
namespace Shitu.Engine;

/// <summary>Fingers reported by a host between frames, turned into per-frame phases.</summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<int, (Vector2 Position, bool Down)> _raw = [];
    private readonly Dictionary<int, Vector2> _last = [];
    private readonly List<Touch> _touches = new(10);
    private readonly List<int> _gone = new(10);

    public IReadOnlyList<Touch> Touches => _touches;

    public void Set(int id, Vector2 position, bool down) => _raw[id] = (position, down);

    public void Latch()
    {
        _touches.Clear();
        _gone.Clear();
        foreach (var (id, (position, down)) in _raw)
        {
            var known = _last.TryGetValue(id, out var last);
            if (!down)
            {
                if (known) _touches.Add(new Touch(id, position, TouchPhase.Ended));
                _gone.Add(id);
                continue;
            }
            // A finger held at (5, 5) over two latches gives Began, then Stationary; moved to (6,
            // 5) before the third, Moved.
            var phase = !known ? TouchPhase.Began : last != position ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, position, phase));
            _last[id] = position;
        }
        // Forgetting a lifted finger keeps Ended to one frame and lets a reused id start again as
        // Began.
        foreach (var id in _gone)
        {
            _raw.Remove(id);
            _last.Remove(id);
        }
    }
}

namespace Shitu.Engine;

/// <summary>Destroy requests waiting for the end of the frame (or for their delay to pass).</summary>
internal sealed class DestroyQueue
{
    private readonly List<(EngineObject Target, float Due)> _pending = new(64);

    public int Count => _pending.Count;

    public void Enqueue(EngineObject target, float due) => _pending.Add((target, due));

    /// <summary>Destroys everything due; requests made by OnDestroy handlers are handled in the same pass.</summary>
    public void Flush(float now)
    {
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var entry = _pending[i];
            if (entry.Due <= now) entry.Target.DestroyNow();
            else if (!entry.Target.IsDestroyed) _pending[kept++] = entry;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }
}

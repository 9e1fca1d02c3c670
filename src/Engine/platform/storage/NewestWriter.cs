namespace Shitu.Engine;

/// <summary>
/// Writes on one worker, off the frame, and only ever the newest text: a text posted while another waits
/// replaces it, and one write runs at a time, in the order posted, so an older text never lands after a newer.
/// </summary>
public sealed class NewestWriter(Action<string> write)
{
    private readonly Lock _gate = new();
    private string? _waiting;
    private Task _worker = Task.CompletedTask;
    private bool _running;

    public void Post(string text)
    {
        lock (_gate)
        {
            _waiting = text;
            if (_running) return;
            _running = true;
            _worker = Task.Run(Work);
        }
    }

    /// <summary>Waits until what was posted is written.</summary>
    public void Drain()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
    }

    /// <summary>Drops the waiting text; a write under way still lands (<see cref="Drain"/> waits for it).</summary>
    public void Drop()
    {
        lock (_gate) _waiting = null;
    }

    private void Work()
    {
        while (true)
        {
            string text;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    return;
                }
                text = _waiting;
                _waiting = null;
            }
            try
            {
                write(text);
            }
            catch (Exception e)
            {
                // Nobody waits on this worker to see it fail; the next text is still written.
                Log.Error(e.ToString());
            }
        }
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime;

namespace Shitu.Bench;

/// <summary>
/// What a frame paid besides the game's own work: code compiled on first use on the main thread (the
/// runtime's own count and time), collections, and with <c>SHITU_BENCH_JIT=1</c> the names of the methods
/// compiled during the frame, read from the runtime's events.
/// </summary>
internal sealed class FrameCauses : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly JitNames? _names;
    private long _lastTicks = Stopwatch.GetTimestamp();
    private long _lastMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
    private TimeSpan _lastJit = JitInfo.GetCompilationTime(currentThread: true);
    private int _lastGc0 = GC.CollectionCount(0), _lastGc2 = GC.CollectionCount(2);

    public FrameCauses()
    {
        if (Environment.GetEnvironmentVariable("SHITU_BENCH_JIT") == "1") _names = new JitNames(OperatingSystem.IsLinux() ? Gettid() : -1);
    }

    public readonly record struct Cause(long Methods, double JitMs, int Gen0, int Gen2, long StartTicks, long EndTicks);

    /// <summary>What happened on the main thread since the last call.</summary>
    public Cause Take()
    {
        var now = Stopwatch.GetTimestamp();
        var methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        var jit = JitInfo.GetCompilationTime(currentThread: true);
        int gc0 = GC.CollectionCount(0), gc2 = GC.CollectionCount(2);
        var cause = new Cause(methods - _lastMethods, (jit - _lastJit).TotalMilliseconds, gc0 - _lastGc0, gc2 - _lastGc2, _lastTicks, now);
        (_lastTicks, _lastMethods, _lastJit, _lastGc0, _lastGc2) = (now, methods, jit, gc0, gc2);
        return cause;
    }

    /// <summary>The methods compiled on any thread between the two timestamps, as namespace.type::method.</summary>
    public IReadOnlyList<string> Compiled(Cause cause) => _names?.Between(cause.StartTicks, cause.EndTicks) ?? [];

    public bool Naming => _names is not null;

    public void Dispose() => _names?.Dispose();

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int Gettid();

    private sealed class JitNames(long mainThread) : EventListener
    {
        private readonly ConcurrentQueue<(long Ticks, string Name)> _seen = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            // JIT keyword; verbose level carries the method names.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x11);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.Payload is null || (mainThread >= 0 && e.OSThreadId != mainThread)) return;
            var ticks = Stopwatch.GetTimestamp() - (long)((DateTime.UtcNow - e.TimeStamp).TotalSeconds * Stopwatch.Frequency);
            if (e.EventName == "GCAllocationTick_V4")
            {
                _seen.Enqueue((ticks, $"allocated::{e.Payload[e.PayloadNames!.IndexOf("TypeName")]}"));
                return;
            }
            if (e.EventName != "MethodJittingStarted_V1") return;
            var ns = e.PayloadNames!.IndexOf("MethodNamespace");
            var name = e.PayloadNames.IndexOf("MethodName");
            _seen.Enqueue((ticks, $"{e.Payload[ns]}::{e.Payload[name]}"));
        }

        public List<string> Between(long start, long end)
        {
            Thread.Sleep(200);
            return _seen.Where(s => s.Ticks >= start && s.Ticks <= end).Select(s => s.Name).ToList();
        }
    }
}

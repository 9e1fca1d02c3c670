/*
 * Turns a list of frame timings into a short console report, keeping no state between calls. Time
 * spent in the graphics API is subtracted from the engine's figures and printed on a line of its
 * own.
 */
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>Prints what the desktop host measured over a screen's steady frames, against the frame targets.</summary>
internal static class SteadyFrames
{
    public static void Print(string what, IReadOnlyList<FrameTimes> frames)
    {
        // Average and Max throw on an empty list, so that case ends here.
        if (frames.Count == 0)
        {
            Console.WriteLine($"{what}: no frames measured");
            return;
        }
        // Ascending order lets p95 be read by index: with 100 frames it is cpu[95], the sixth
        // slowest.
        var cpu = frames.Select(f => (f.Total - f.GraphicsApi).TotalMilliseconds).Order().ToArray();
        Console.WriteLine($"{what}, 1920x1080, {frames.Count} steady frames:");
        Console.WriteLine($"  update    mean {frames.Average(f => f.Update.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  renderer  mean {frames.Average(f => (f.Draw - f.GraphicsApi).TotalMilliseconds):F3} ms");
        Console.WriteLine($"  engine CPU (update + renderer) mean {cpu.Average():F3} ms, p95 {cpu[(int)(cpu.Length * 0.95)]:F3} ms (target at most 1 ms)");
        Console.WriteLine($"  inside the GL driver mean {frames.Average(f => f.GraphicsApi.TotalMilliseconds):F3} ms");
        Console.WriteLine($"  allocated per frame: mean {frames.Average(f => f.AllocatedBytes):F1} B, max {frames.Max(f => f.AllocatedBytes)} B, " +
                          $"{frames.Count(f => f.AllocatedBytes == 0)} of {frames.Count} frames 0 B (target 0)");
    }
}

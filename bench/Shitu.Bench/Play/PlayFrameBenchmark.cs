/*
 * Setup steps the headless host through the title and name entry until the first card accepts
 * input, so that each Frame call times one host step on that card, preceded by a pointer move when
 * Dragging is set.
 */
using BenchmarkDotNet.Attributes;
using Shitu.Engine;
using Shitu.Play;

namespace Shitu.Bench;

/// <summary>One steady frame of the play screen in the headless host: a card resting, and a card being dragged.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PlayFrameBenchmark
{
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(false, true)]
    public bool Dragging { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        PlayScreenScene.Start();
        GameingPanel? panel;
        while ((panel = PlayScreenScene.Advance()) is null) _host.Step();
        PlayScreenScene.ConfirmName(panel);
        while (!panel.AcceptsInput) _host.Step();
        if (Dragging)
        {
            // Frame 0 gives sin 0 = 0, so the press lands at the middle of the swing, 240 right of
            // centre.
            _host.MovePointer(PlayScreenScene.DragPoint(0, _host.WindowWidth, _host.WindowHeight));
            _host.PressPointer();
        }
        // Goes through Frame itself, so when dragging this leaves _frame at 240 and the swing
        // carries on from there.
        for (var i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Dragging) _host.MovePointer(PlayScreenScene.DragPoint(++_frame, _host.WindowWidth, _host.WindowHeight));
        _host.Step();
    }
}

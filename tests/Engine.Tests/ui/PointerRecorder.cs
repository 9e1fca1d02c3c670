/*
 * Overrides the pointer hooks of a Behaviour so that each appends one entry to Log. Giving several
 * recorders the same list yields a single sequence that shows the order of notifications across
 * objects.
 */
namespace Shitu.Engine.Tests.Ui;

/// <summary>Writes every pointer notification into a shared log as "name.Kind".</summary>
public sealed class PointerRecorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    protected internal override void OnPointerEnter(PointerEvent e) => Log.Add(Name + ".Enter");

    protected internal override void OnPointerExit(PointerEvent e) => Log.Add(Name + ".Exit");

    protected internal override void OnPointerDown(PointerEvent e) => Log.Add(Name + ".Down");

    protected internal override void OnPointerUp(PointerEvent e) => Log.Add(Name + ".Up");

    protected internal override void OnPointerClick(PointerEvent e) => Log.Add(Name + ".Click");
}

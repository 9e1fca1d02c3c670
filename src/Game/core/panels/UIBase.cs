using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Base of every full-screen panel, a behaviour on the root of the panel's view. The panel manager
/// drives it: enter when opened, pause and resume while another panel covers it, leave when closed.
/// </summary>
public abstract class UIBase : Behaviour
{
    /// <summary>Carried for the panel's own use; the manager keys panels by their template name.</summary>
    public string UIName = "";

    /// <summary>Subscribes to events and starts the entry animation.</summary>
    public abstract void EnterState();

    /// <summary>Ends the subscriptions and destroys the view, at once or when the exit animation ends.</summary>
    public abstract void LeaveState();

    public abstract void PauseState();

    public abstract void ResumeState();
}

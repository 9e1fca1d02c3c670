namespace Shitu.Engine;

/// <summary>The primary pointer as a handler sees it. One instance is reused for every notification.</summary>
public sealed class PointerEvent
{
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Canvas units (1920×1080, y up).</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Canvas position where the pointer went down.</summary>
    public Vector2 PressCanvasPosition { get; internal set; }

    /// <summary>Window pixels moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Canvas units moved since the last frame.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>The press has moved far enough to be a drag; a click is no longer delivered.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }
}

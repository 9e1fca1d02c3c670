namespace Shitu.Engine;

/// <summary>One finger in a frame: its id, position in window pixels (origin bottom-left) and phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);

/*
 * Keeps one state's name, length in seconds and loop flag with its tracks.
 */
namespace Shitu.Engine;

public sealed record AnimatorState(string Name, float Duration, bool Loop, IReadOnlyList<AnimatorTrack> Tracks);

/*
 * Tells music from one-shot effects in the recorded sound requests.
 */
namespace Shitu.Engine;

public enum SoundKind
{
    Music,
    Effect,
}

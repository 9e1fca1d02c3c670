/*
 * Holds the engine's name as a constant shared within the assembly.
 */
namespace Shitu.Engine;

internal static class EngineInfo
{
    public const string Name = "Shitu.Engine";
}

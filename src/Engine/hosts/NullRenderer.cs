namespace Shitu.Engine;

/// <summary>Draws nothing; keeps the GPU out of headless runs.</summary>
public sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();

    public void Render(Host host, DrawList frame) { }
}

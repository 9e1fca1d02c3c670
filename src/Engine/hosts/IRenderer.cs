namespace Shitu.Engine;

/// <summary>Draws one frame: the visible widgets in draw order, with their fade and clip already resolved.</summary>
public interface IRenderer
{
    void Render(Host host, DrawList frame);
}

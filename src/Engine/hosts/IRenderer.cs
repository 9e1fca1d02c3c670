namespace Shitu.Engine;

/// <summary>Draws one frame: the visible widgets in draw order, with their fade and clip already resolved.</summary>
public interface IRenderer
{
    void Render(Host host, DrawList frame);

    /// <summary>
    /// Uploads the picture once it is decoded, a slice a frame, ahead of the screen that will show it, so that
    /// screen's first frame finds it on the GPU. A renderer without a GPU ignores it.
    /// </summary>
    void UploadAhead(Task<Sprite?> picture)
    {
    }
}

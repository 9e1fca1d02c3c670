using StbImageWriteSharp;

namespace Shitu.Engine;

/// <summary>Pictures the game draws off the screen with the current host's renderer, and their PNG form.</summary>
public static class Pictures
{
    /// <summary>False on a host with no GPU (the headless one), unless a test put a picture renderer in.</summary>
    public static bool CanDraw => Host.Current?.Renderer is IPictureRenderer;

    /// <summary>The tree's pixels (see <see cref="IPictureRenderer.DrawPicture"/>); null when the host cannot draw pictures.</summary>
    public static byte[]? Draw(SceneObject root, int width, int height) =>
        (Host.Current?.Renderer as IPictureRenderer)?.DrawPicture(root, width, height);

    public static byte[] EncodePng(byte[] rgba, int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}

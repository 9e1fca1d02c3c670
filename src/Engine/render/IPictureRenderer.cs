namespace Shitu.Engine;

/// <summary>A renderer that can also draw one tree off the screen, into a picture of its own size.</summary>
public interface IPictureRenderer
{
    /// <summary>
    /// The pixels (RGBA, opaque, rows from the top) of <paramref name="root"/> drawn at one pixel per canvas unit,
    /// the picture's bottom-left corner at the canvas's.
    /// </summary>
    byte[] DrawPicture(SceneObject root, int width, int height);
}

namespace Shitu.Engine;

/// <summary>Straight RGBA pixels, top row first.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Pixels);

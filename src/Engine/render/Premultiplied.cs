namespace Shitu.Engine;

/// <summary>The blend state wants colour already multiplied by its alpha; widgets keep straight colour.</summary>
internal static class Premultiplied
{
    public static Color From(Color straight) =>
        new((byte)(straight.R * straight.A / 255), (byte)(straight.G * straight.A / 255), (byte)(straight.B * straight.A / 255), straight.A);
}

/*
 * Turns the JSON text of a nine-slice side file into a border vector, refusing one that does not
 * fit the image size the caller passes in.
 */
using System.Text.Json;

namespace Shitu.Engine;

/// <summary>"&lt;path&gt;.sprite.json": {"border":[left,bottom,right,top]} in pixels, for nine-slice images.</summary>
public static class SpriteSidecar
{
    public const string Extension = ".sprite.json";

    /// <exception cref="ResourceFormatException">The side file is broken or its border does not fit the image.</exception>
    public static Vector4 ReadBorder(string text, int width, int height)
    {
        using var document = ResourceJson.Parse(text);
        var border = ResourceJson.Member(document.RootElement, "border", JsonValueKind.Array);
        // An entry that is not a number becomes NaN, so the check below refuses it along with
        // negative and infinite values.
        var values = border.EnumerateArray()
            .Select(v => v.ValueKind == JsonValueKind.Number ? v.GetSingle() : float.NaN)
            .ToArray();
        if (values.Length != 4 || values.Any(v => !float.IsFinite(v) || v < 0))
            throw new ResourceFormatException("\"border\" must be four non-negative numbers");
        var (left, bottom, right, top) = (values[0], values[1], values[2], values[3]);
        // Opposite borders may meet but not overlap: at width 10, 4 and 6 pass, 5 and 6 throw.
        if (left + right > width || bottom + top > height)
            throw new ResourceFormatException($"border {left},{bottom},{right},{top} does not fit a {width}x{height} image");
        return new Vector4(left, bottom, right, top);
    }
}

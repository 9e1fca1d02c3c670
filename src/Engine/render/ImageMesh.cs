namespace Shitu.Engine;

/// <summary>
/// Builds the geometry of an image in its local rectangle (design units, y up): whole, nine-sliced, or
/// filled horizontally, vertically or radially. A sprite pixel is one design unit.
/// </summary>
internal static class ImageMesh
{
    public static void Simple(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv) =>
        mesh.Rect(min, max, uv.BottomLeft, uv.TopRight);

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both ways.</summary>
    /// <param name="border">Left, bottom, right, top in sprite pixels.</param>
    public static void Sliced(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, Vector4 border, Vector2 uvPerPixel)
    {
        var size = max - min;
        // Borders wider than the rectangle shrink together so the corners meet instead of overlapping.
        var shrinkX = border.X + border.Z > size.X && border.X + border.Z > 0 ? size.X / (border.X + border.Z) : 1f;
        var shrinkY = border.Y + border.W > size.Y && border.Y + border.W > 0 ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + border.X * shrinkX, max.X - border.Z * shrinkX, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y * shrinkY, max.Y - border.W * shrinkY, max.Y];
        var (du, dv) = (uvPerPixel.X, uvPerPixel.Y);
        Span<float> us = [uv.BottomLeft.X, uv.BottomLeft.X + border.X * du, uv.TopRight.X - border.Z * du, uv.TopRight.X];
        Span<float> vs = [uv.BottomLeft.Y, uv.BottomLeft.Y - border.Y * dv, uv.TopRight.Y + border.W * dv, uv.TopRight.Y];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                mesh.Rect(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
    }

    public static void FillHorizontal(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, float amount, bool fromRight)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var (from, to) = fromRight ? (1f - amount, 1f) : (0f, amount);
        mesh.Rect(new Vector2(Lerp(min.X, max.X, from), min.Y), new Vector2(Lerp(min.X, max.X, to), max.Y),
            uv.At(from, 0), uv.At(to, 1));
    }

    public static void FillVertical(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, float amount, bool fromTop)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var (from, to) = fromTop ? (1f - amount, 1f) : (0f, amount);
        mesh.Rect(new Vector2(min.X, Lerp(min.Y, max.Y, from)), new Vector2(max.X, Lerp(min.Y, max.Y, to)),
            uv.At(0, from), uv.At(1, to));
    }

    /// <summary>A pie sweeping <paramref name="amount"/> of a full turn from the origin side's middle.</summary>
    /// <param name="origin">Side the sweep starts from: 0 bottom, 1 right, 2 top, 3 left.</param>
    public static void FillRadial360(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, float amount, int origin, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            Simple(mesh, min, max, uv);
            return;
        }
        var start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var centre = mesh.Vertex((min + max) / 2, uv.At(0.5f, 0.5f));
        var previous = BoundaryVertex(mesh, min, max, uv, start);
        // Every start is the middle of a side, so the square's corners lie 45° + k·90° into the sweep.
        for (var offset = 45f; offset < sweep; offset += 90f)
        {
            var corner = BoundaryVertex(mesh, min, max, uv, start + direction * offset);
            mesh.Triangle(centre, previous, corner);
            previous = corner;
        }
        mesh.Triangle(centre, previous, BoundaryVertex(mesh, min, max, uv, start + direction * sweep));
    }

    /// <summary>An ellipse filling the rectangle, as a fan of <paramref name="segments"/> triangles.</summary>
    public static void Ellipse(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, int segments = 32)
    {
        var centre = (min + max) / 2;
        var radius = (max - min) / 2;
        var hub = mesh.Vertex(centre, uv.At(0.5f, 0.5f));
        var first = hub + 1;
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (fx, fy) = ((MathF.Cos(angle) + 1) / 2, (MathF.Sin(angle) + 1) / 2);
            mesh.Vertex(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), uv.At(fx, fy));
            mesh.Triangle(hub, first + i, first + (i + 1) % segments);
        }
    }

    // Where the ray from the centre at this angle leaves the rectangle, found on the unit square.
    private static int BoundaryVertex(Mesh mesh, Vector2 min, Vector2 max, UvFrame uv, float degrees)
    {
        var radians = MathHelper.ToRadians(degrees);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        d /= Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
        var fx = (d.X + 1f) / 2f;
        var fy = (d.Y + 1f) / 2f;
        return mesh.Vertex(new Vector2(Lerp(min.X, max.X, fx), Lerp(min.Y, max.Y, fy)), uv.At(fx, fy));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

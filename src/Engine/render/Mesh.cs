namespace Shitu.Engine;

/// <summary>
/// One small mesh in local design units (y up) with texture coordinates, rebuilt for every image drawn.
/// Fixed capacity: the largest shapes are a nine-slice (16 vertices) and an ellipse fan.
/// </summary>
internal sealed class Mesh
{
    public const int Capacity = 64;

    public Vector2[] Positions { get; } = new Vector2[Capacity];

    public Vector2[] Uvs { get; } = new Vector2[Capacity];

    public int[] Indices { get; } = new int[Capacity * 3];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear() => VertexCount = IndexCount = 0;

    public int Vertex(Vector2 position, Vector2 uv)
    {
        Positions[VertexCount] = position;
        Uvs[VertexCount] = uv;
        return VertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices[IndexCount++] = a;
        Indices[IndexCount++] = b;
        Indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned rectangle with its own texture rectangle.</summary>
    public void Rect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var bl = Vertex(min, uvMin);
        var br = Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        var tl = Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var tr = Vertex(max, uvMax);
        Triangle(bl, br, tl);
        Triangle(br, tr, tl);
    }
}

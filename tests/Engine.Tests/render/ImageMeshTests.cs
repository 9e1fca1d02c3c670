/*
 * Checks the triangle meshes that ImageMesh writes for filled, sliced and elliptical images by
 * measuring the result, so a builder may cut its triangles in another way and still pass. A test
 * hands a fresh Mesh to the builder and then reads its positions, texture coordinates and indices.
 * Area adds up the triangles and Covers asks whether a point lies in one of them; both walk the
 * indices three at a time and rest on Cross.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Render;

public class ImageMeshTests
{
    /// <summary>
    /// Together with Max this spans 200 by 100 units centred on the origin with y pointing up, so
    /// the full area is 20000 and each quarter holds 5000.
    /// </summary>
    private static readonly Vector2 Min = new(-100, -50);
    private static readonly Vector2 Max = new(100, 50);
    // A sprite occupying the sheet's left half: u 0..0.5, v 1 (bottom) .. 0 (top).
    private static readonly UvFrame HalfSheet = new(new Vector2(0, 1), new Vector2(0.5f, 0));

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void RadialFillCoversItsShareOfTheRectangle(float amount)
    {
        var mesh = new Mesh();
        // For 0.125 the expected area is 2500, that of the triangle between the centre, the middle
        // of the bottom edge and the bottom-left corner. The eighth of a turn thus ends at the
        // corner, although the rectangle is not square.
        ImageMesh.FillRadial360(mesh, Min, Max, HalfSheet, amount, origin: 0, clockwise: true);
        // At multiples of 45° the swept share of a rectangle equals the share of the turn.
        Assert.Equal(amount * 200 * 100, Area(mesh), 1);
    }

    [Theory]
    [InlineData(0, true, -50, -25, 50, -25)]    // from the bottom, clockwise: the bottom-left quarter
    [InlineData(0, false, 50, -25, -50, -25)]   // counter-clockwise: the bottom-right quarter
    [InlineData(1, true, 50, -25, 50, 25)]      // from the right, clockwise: bottom-right
    [InlineData(2, true, 50, 25, -50, 25)]      // from the top, clockwise: top-right
    [InlineData(3, false, -50, -25, -50, 25)]   // from the left, counter-clockwise: bottom-left
    public void RadialFillStartsAtItsOriginAndTurnsTheGivenWay(int origin, bool clockwise, float inX, float inY, float outX, float outY)
    {
        var mesh = new Mesh();
        ImageMesh.FillRadial360(mesh, Min, Max, HalfSheet, 0.25f, origin, clockwise);
        // The probes (±50, ±25) are the centres of the four quarters, well away from shared edges,
        // where Covers would answer yes for both neighbours. The outer point lies in the quarter
        // on the other side of the origin, so a sweep in the wrong direction fails both checks.
        Assert.True(Covers(mesh, new Vector2(inX, inY)), "the first quarter of the sweep is not covered");
        Assert.False(Covers(mesh, new Vector2(outX, outY)), "the fill reaches past its amount");
    }

    [Fact]
    public void EmptyFillDrawsNothing()
    {
        var mesh = new Mesh();
        ImageMesh.FillRadial360(mesh, Min, Max, HalfSheet, 0, 0, true);
        ImageMesh.FillHorizontal(mesh, Min, Max, HalfSheet, -1, false);
        ImageMesh.FillVertical(mesh, Min, Max, HalfSheet, 0, true);
        // The count is read once, after all three calls on the same mesh, and one of the amounts
        // lies below zero.
        Assert.Equal(0, mesh.IndexCount);
    }

    [Theory]
    [InlineData(true, 0.25f, 50, 100, 0.375f, 0.5f)]
    [InlineData(false, 0.25f, -100, -50, 0f, 0.125f)]
    [InlineData(false, 1.5f, -100, 100, 0f, 0.5f)]
    public void HorizontalFillCropsPositionAndTextureAlike(bool fromRight, float amount, float x0, float x1, float u0, float u1)
    {
        var mesh = new Mesh();
        ImageMesh.FillHorizontal(mesh, Min, Max, HalfSheet, amount, fromRight);
        // For 0.25 from the right, a quarter of 200 leaves x 50 to 100, and a quarter of the
        // sprite's 0.5 leaves u 0.375 to 0.5. An amount of 1.5 gives the same result as a full
        // fill.
        Assert.Equal(x0, Enumerable.Range(0, mesh.VertexCount).Min(i => mesh.Positions[i].X), 3);
        Assert.Equal(x1, Enumerable.Range(0, mesh.VertexCount).Max(i => mesh.Positions[i].X), 3);
        Assert.Equal(u0, Enumerable.Range(0, mesh.VertexCount).Min(i => mesh.Uvs[i].X), 3);
        Assert.Equal(u1, Enumerable.Range(0, mesh.VertexCount).Max(i => mesh.Uvs[i].X), 3);
    }

    [Fact]
    public void VerticalFillFromTheTopKeepsTheTopRowsOfTheSprite()
    {
        var mesh = new Mesh();
        ImageMesh.FillVertical(mesh, Min, Max, HalfSheet, 0.5f, fromTop: true);
        // Half of the height, measured down from y = 50, ends at 0.
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i => Assert.InRange(mesh.Positions[i].Y, 0, 50));
        // The top of the sprite is v = 0 in the sheet.
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i => Assert.InRange(mesh.Uvs[i].Y, 0, 0.5f));
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeWhileTheCentreStretches()
    {
        var mesh = new Mesh();
        // Sheet 64×32 px, border 10 px left, 4 bottom, 6 right, 8 top.
        ImageMesh.Sliced(mesh, Min, Max, HalfSheet, new Vector4(10, 4, 6, 8), new Vector2(1f / 64, 1f / 32));
        // Only the first VertexCount entries count as written. Distinct compares floats exactly,
        // so vertices on the same cut must carry identical coordinates or extra values show up
        // here.
        var xs = mesh.Positions.Take(mesh.VertexCount).Select(p => p.X).Distinct().Order().ToArray();
        var ys = mesh.Positions.Take(mesh.VertexCount).Select(p => p.Y).Distinct().Order().ToArray();
        // The cuts lie one border inside each edge: -100 + 10 and 100 - 6 across, -50 + 4 and 50 -
        // 8 upwards.
        Assert.Equal([-100f, -90f, 94f, 100f], xs);
        Assert.Equal([-50f, -46f, 42f, 50f], ys);
        var us = mesh.Uvs.Take(mesh.VertexCount).Select(p => p.X).Distinct().Order().ToArray();
        // Borders turn into texture coordinates through the texel size and count from the sprite's
        // own edges, here u = 0 and u = 0.5, not from the edges of the sheet.
        Assert.Equal([0f, 10f / 64, 0.5f - 6f / 64, 0.5f], us);
        Assert.Equal(200 * 100, Area(mesh), 1);
    }

    [Fact]
    public void SlicedBordersWiderThanTheRectangleShrinkWithoutOverlapping()
    {
        var mesh = new Mesh();
        ImageMesh.Sliced(mesh, new Vector2(0, 0), new Vector2(20, 10), UvFrame.Full, new Vector4(30, 30, 10, 10), new Vector2(1f / 64, 1f / 64));
        var xs = mesh.Positions.Take(mesh.VertexCount).Select(p => p.X).Distinct().Order().ToArray();
        // Left and right borders of 30 and 10 need 40 units where 20 exist, so both are halved to
        // 15 and 5. The two cuts then meet at x = 15, which leaves three distinct values instead
        // of four.
        Assert.Equal([0f, 15f, 20f], xs);
        Assert.Equal(20 * 10, Area(mesh), 1);
    }

    [Fact]
    public void EllipseFillsItsBoxAsAnEllipse()
    {
        var mesh = new Mesh();
        ImageMesh.Ellipse(mesh, Min, Max, UvFrame.Full);
        // One percent of slack, about 157 of 15708, allows for straight edges standing in for the
        // curve.
        Assert.Equal(MathF.PI * 100 * 50, Area(mesh), MathF.PI * 100 * 50 * 0.01f);
        Assert.True(Covers(mesh, new Vector2(95, 0)));
        // The point is inside the box but outside the ellipse, since 0.9² + 0.8² = 1.45 is more
        // than 1.
        Assert.False(Covers(mesh, new Vector2(90, 40)));
    }

    /// <summary>
    /// Taking absolute values makes the winding of a triangle irrelevant and counts overlapping
    /// triangles twice, so an overlap shows up as too large an area.
    /// </summary>
    private static float Area(Mesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.IndexCount; i += 3)
            area += Math.Abs(Cross(mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]])) / 2;
        return area;
    }

    private static bool Covers(Mesh mesh, Vector2 p)
    {
        for (var i = 0; i < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var (d1, d2, d3) = (Cross(a, b, p), Cross(b, c, p), Cross(c, a, p));
            // A point is inside when the three cross products do not differ in sign, whichever way
            // the triangle winds. Zero counts as neither sign, so a point on an edge is covered.
            var hasNegative = d1 < 0 || d2 < 0 || d3 < 0;
            var hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(hasNegative && hasPositive)) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when p lies to the left of the line
    /// from a to b with y up.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}

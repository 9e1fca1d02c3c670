using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// Collects textured, coloured triangles in window pixels (y down) and draws them in submission order,
/// one draw call per run of the same texture and clip. Its arrays are allocated once, so a steady frame
/// allocates nothing.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private Texture2D? _texture;
    private int _vertexCount;
    private int _indexCount;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public int DrawCalls { get; private set; }

    /// <summary>Time spent inside the graphics API's draw calls since <see cref="Begin"/>.</summary>
    public TimeSpan ApiTime { get; private set; }

    public void Begin(int width, int height)
    {
        DrawCalls = 0;
        ApiTime = TimeSpan.Zero;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = new Rectangle(0, 0, width, height);
    }

    /// <summary>Changes the clip; what was batched under the old one is drawn first.</summary>
    public void SetClip(Rectangle clip)
    {
        if (clip == _device.ScissorRectangle) return;
        Flush();
        _device.ScissorRectangle = clip;
    }

    /// <summary>Reserves room for a mesh and returns the index of its first vertex.</summary>
    public int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (texture != _texture || _vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
        {
            Flush();
            _texture = texture;
        }
        return _vertexCount;
    }

    public void Vertex(Vector2 position, Color color, Vector2 uv) =>
        _vertices[_vertexCount++] = new VertexPositionColorTexture(new Vector3(position, 0), color, uv);

    public void Vertex(in VertexPositionColorTexture vertex) => _vertices[_vertexCount++] = vertex;

    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount++] = (short)a;
        _indices[_indexCount++] = (short)b;
        _indices[_indexCount++] = (short)c;
    }

    /// <summary>Two triangles over four vertices given in the order top-left, top-right, bottom-left, bottom-right.</summary>
    public void Quad(int first)
    {
        Triangle(first, first + 1, first + 2);
        Triangle(first + 1, first + 3, first + 2);
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        var start = Stopwatch.GetTimestamp();
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        ApiTime += Stopwatch.GetElapsedTime(start);
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
    }
}

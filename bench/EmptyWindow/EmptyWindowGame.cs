/*
 * Starts a MonoGame window and ends it again after its first frame. Draw clears the back buffer
 * and, if asked, calls DrawTriangle; EndDraw then presents the result, prints the marker and asks
 * the game to exit. StartupBenchmark starts this program as a separate process and stops its clock
 * at the marker line.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Bench.EmptyWindow;

/// <summary>
/// Opens a window of the given size, presents one cleared frame, prints the marker and quits. With
/// <see cref="TriangleArgument"/> the frame also draws one textured, vertex-coloured, alpha-blended triangle,
/// which is what any drawing costs the graphics driver the first time (compiling its shaders).
/// </summary>
internal sealed class EmptyWindowGame : Game
{
    public const string TriangleArgument = "--triangle";
    /// <summary>
    /// StartupBenchmark looks for these exact words, so both constants must change together, or its
    /// run throws as if no frame had come.
    /// </summary>
    private const string FirstFrameMarker = "first frame presented";

    private readonly bool _drawTriangle;

    public EmptyWindowGame(int width, int height, bool drawTriangle)
    {
        _drawTriangle = drawTriangle;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        Window.Title = "empty";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (_drawTriangle) DrawTriangle();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so the marker has to be printed after it.
        base.EndDraw();
        Console.WriteLine(FirstFrameMarker);
        Exit();
    }

    private void DrawTriangle()
    {
        var (width, height) = (GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        // One white texel leaves the vertex colour unchanged when the two are multiplied.
        using var texture = new Texture2D(GraphicsDevice, 1, 1);
        texture.SetData([Color.White]);
        using var effect = new BasicEffect(GraphicsDevice)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            Texture = texture,
            Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1),
        };
        GraphicsDevice.BlendState = BlendState.AlphaBlend;
        GraphicsDevice.RasterizerState = RasterizerState.CullNone;
        GraphicsDevice.SamplerStates[0] = SamplerState.LinearClamp;
        // Apply sends the effect's settings to the device, so it comes after they are set and
        // before the draw call.
        effect.CurrentTechnique.Passes[0].Apply();
        VertexPositionColorTexture[] corners =
        [
            new(new Vector3(0, 0, 0), Color.Red, Vector2.Zero),
            new(new Vector3(width, 0, 0), Color.Red, Vector2.UnitX),
            new(new Vector3(0, height, 0), Color.Red, Vector2.UnitY),
        ];
        GraphicsDevice.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, 1);
    }
}

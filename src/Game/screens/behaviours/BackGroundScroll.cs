/*
 * Adds speed times the frame's duration to the texture offset of the ImageView on the same object,
 * so the drift keeps its pace at any frame rate; without an ImageView it does nothing.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>Drifts the picture's repeating texture sideways.</summary>
public sealed class BackGroundScroll : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float speed;
    private ImageView? material;

    protected override void Awake() => material = SceneObject.GetComponent<ImageView>();

    protected override void Update()
    {
        if (material is null) return;
        material.TextureOffset += new Vector2(speed * Time.DeltaTime, 0);
    }
}

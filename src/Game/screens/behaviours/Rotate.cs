using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>Spins its object about the vertical axis, 100 degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    private Vector3 angle;

    protected override void Start() => angle = Node.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * 100;
        Node.LocalEulerAngles = angle;
    }
}

/*
 * Ties one animation track to the objects it changes. For looks up the components once, and Apply
 * then samples the keys at a given time and writes the result to the matching property, with no
 * lookup per frame.
 */
namespace Shitu.Engine;

/// <summary>A track with the node and widgets it writes to, resolved once when a state starts.</summary>
internal readonly record struct AnimatorBinding(AnimatorTrack Track, Node Node, FadeGroup? Group, Widget? Widget)
{
    private static readonly Func<Vector4, Vector4, float, Vector4> Lerp = Lerps.Vector4;

    public static AnimatorBinding For(AnimatorTrack track, Node node)
    {
        var obj = node.SceneObject;
        // An image wins over any other widget on the same object; only without one is another
        // widget taken.
        Widget? widget = obj.GetComponent<ImageView>();
        widget ??= obj.GetComponent<Widget>();
        return new AnimatorBinding(track, node, obj.GetComponent<FadeGroup>(), widget);
    }

    public void Apply(float time)
    {
        var v = Keyframes.Sample(Track.Keys, time, Lerp);
        switch (Track.Property)
        {
            case AnimatedProperty.Scale:
                Node.LocalScale = new Vector3(v.X, v.Y, Node.LocalScale.Z);
                break;
            case AnimatedProperty.Rotation:
                Node.LocalRotation = v.X;
                break;
            // This guarded case must stay above the plain one, which would otherwise take layouts
            // too.
            case AnimatedProperty.Position when Node is RectLayout layout:
                layout.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case AnimatedProperty.Position:
                Node.LocalPosition = new Vector3(v.X, v.Y, Node.LocalPosition.Z);
                break;
            // The group is preferred, then the widget; with neither, no case matches and nothing
            // is written.
            case AnimatedProperty.Alpha when Group is not null:
                Group.Alpha = v.X;
                break;
            case AnimatedProperty.Alpha when Widget is not null:
                Widget.Alpha = v.X;
                break;
            case AnimatedProperty.Color when Widget is not null:
                Widget.Color = new Color(v);
                break;
        }
    }
}

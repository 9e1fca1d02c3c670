/*
 * Builds tweens that move, turn or scale a node. Each method hands Tweens.On the node's scene
 * object, a getter and a setter closed over the node, the end value, the duration and the
 * interpolation from Lerps that fits the value's type. The plain Move and Rotate methods work on
 * world values, the Local ones on values relative to the parent, and scaling is local only.
 */
namespace Shitu.Engine;

/// <summary>Tweens of a node's placement. World moves go through the parent, so they follow a moving parent.</summary>
public static class NodeTweenExtensions
{
    /// <summary>
    /// Writes the whole position on each set, so it overrides an axis tween of the same node
    /// running beside it; use the single-axis forms to combine movements.
    /// </summary>
    public static Tween<Vector3> DoMove(this Node node, Vector3 endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.Position, v => node.Position = v, endValue, duration, Lerps.Vector3);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so Y and Z keep whatever they
    /// hold at that moment. This lets separate X and Y tweens, with different durations or eases,
    /// share one node.
    /// </summary>
    public static Tween<float> DoMoveX(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.Position.X, x => node.Position = node.Position with { X = x }, endValue, duration, Lerps.Float);

    public static Tween<float> DoMoveY(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, endValue, duration, Lerps.Float);

    public static Tween<float> DoMoveZ(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.Position.Z, z => node.Position = node.Position with { Z = z }, endValue, duration, Lerps.Float);

    /// <summary>
    /// The end value is in the parent's space: the same numbers mean a different world place under
    /// another parent.
    /// </summary>
    public static Tween<Vector3> DoLocalMove(this Node node, Vector3 endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.LocalPosition, v => node.LocalPosition = v, endValue, duration, Lerps.Vector3);

    /// <summary>
    /// Keeps the other two local axes as they are at each write, like the world versions.
    /// </summary>
    public static Tween<float> DoLocalMoveX(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.LocalPosition.X,
            x => node.LocalPosition = node.LocalPosition with { X = x }, endValue, duration, Lerps.Float);

    public static Tween<float> DoLocalMoveY(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition with { Y = y }, endValue, duration, Lerps.Float);

    public static Tween<float> DoLocalMoveZ(this Node node, float endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.LocalPosition.Z,
            z => node.LocalPosition = node.LocalPosition with { Z = z }, endValue, duration, Lerps.Float);

    /// <summary>World rotation in degrees; with shortest the turn takes the short way round.</summary>
    public static Tween<float> DoRotate(this Node node, float endValue, float duration, bool shortest = false) =>
        Tweens.On(node.SceneObject, () => node.Rotation, r => node.Rotation = r, endValue, duration,
            shortest ? Lerps.ShortestAngle : Lerps.Float);

    /// <summary>
    /// Turns relative to the parent, in degrees. From 350 to 10, the plain interpolation runs back
    /// through 180, while shortest adds 20 and passes 360. The shortest form returns the end angle
    /// itself once eased t reaches 1, so the node finishes on 10 and not 370.
    /// </summary>
    public static Tween<float> DoLocalRotate(this Node node, float endValue, float duration, bool shortest = false) =>
        Tweens.On(node.SceneObject, () => node.LocalRotation, r => node.LocalRotation = r, endValue, duration,
            shortest ? Lerps.ShortestAngle : Lerps.Float);

    /// <summary>
    /// Animates LocalScale, so the parent's own scale still applies on top.
    /// </summary>
    public static Tween<Vector3> DoScale(this Node node, Vector3 endValue, float duration) =>
        Tweens.On(node.SceneObject, () => node.LocalScale, s => node.LocalScale = s, endValue, duration, Lerps.Vector3);

    /// <summary>
    /// Uniform form: 2 becomes (2, 2, 2). All three axes head for that value, Z included, even if
    /// they start out different.
    /// </summary>
    public static Tween<Vector3> DoScale(this Node node, float endValue, float duration) =>
        node.DoScale(new Vector3(endValue), duration);
}

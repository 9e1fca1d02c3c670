/*
 * Works out a skeleton's look at a given time. Evaluate resets bones and slots to the setup pose,
 * lets Apply lay the animation over it, chains local matrices into world ones and has
 * BuildDrawList refill the list. Because of the reset, additive rotation and translation don't
 * pile up from frame to frame. _bones and _world are indexed by bone, _slotColors and
 * _slotAttachments by slot. BoneWorld and DrawList show what the last Evaluate left, and the same
 * list object is refilled on the next call.
 */
namespace Shitu.Engine;

/// <summary>
/// The evaluated state of one skeleton: bone world matrices, slot colours and attachments, and the draw
/// list. Buffers are sized once per skeleton, so evaluating a frame allocates nothing.
/// </summary>
internal sealed class SkeletonPose
{
    /// <summary>
    /// Held once and reused, so sampling needs no new delegate per call.
    /// </summary>
    private static readonly Func<float, float, float, float> FloatLerp = Lerps.Float;
    private static readonly Func<Vector2, Vector2, float, Vector2> PairLerp = Lerps.Vector2;
    private static readonly Func<Color, Color, float, Color> ColorLerp = Lerps.Color;

    private readonly SkeletonData _data;
    private readonly BonePose[] _bones;
    private readonly Matrix[] _world;
    private readonly Color[] _slotColors;
    private readonly AttachmentData?[] _slotAttachments;
    private readonly Dictionary<string, Sprite?> _sprites;
    private readonly List<SkeletonDrawItem> _drawList;

    public SkeletonPose(SkeletonData data, Func<string, Sprite?> loadSprite)
    {
        _data = data;
        _bones = new BonePose[data.Bones.Count];
        _world = new Matrix[data.Bones.Count];
        _slotColors = new Color[data.Slots.Count];
        _slotAttachments = new AttachmentData?[data.Slots.Count];
        _drawList = new List<SkeletonDrawItem>(data.Slots.Count);
        _sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        // Each distinct path is loaded once, however many attachments share it. A null result is
        // stored as well, so it is not retried and the draw item gets a null sprite.
        foreach (var attachment in data.Attachments.Values)
            if (attachment.Sprite is { } path && !_sprites.ContainsKey(path)) _sprites[path] = loadSprite(path);
    }

    public IReadOnlyList<SkeletonDrawItem> DrawList => _drawList;

    public Matrix BoneWorld(int bone) => _world[bone];

    public void Evaluate(SkeletonAnimation? animation, float time)
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i] = BonePose.Setup(_data.Bones[i]);
        for (var i = 0; i < _slotColors.Length; i++)
        {
            var slot = _data.Slots[i];
            _slotColors[i] = slot.Color;
            _slotAttachments[i] = slot.Attachment is null ? null : _data.Attachments[slot.Attachment];
        }
        if (animation is not null) Apply(animation, time);

        for (var i = 0; i < _bones.Length; i++)
        {
            var local = _bones[i].ToMatrix();
            var parent = _data.Bones[i].Parent;
            // The parent's matrix is already this frame's, as parents come first in the list. A
            // child at (10, 0) under an unturned, unscaled root at (100, 0) ends at (110, 0).
            _world[i] = parent < 0 ? local : local * _world[parent];
        }
        BuildDrawList();
    }

    private void Apply(SkeletonAnimation animation, float time)
    {
        for (var t = 0; t < animation.Bones.Count; t++)
        {
            var timeline = animation.Bones[t];
            // BonePose is a struct, so without the ref the changes would go to a copy and be lost.
            ref var pose = ref _bones[timeline.Bone];
            if (timeline.Rotate is { } rotate) pose.Rotation += Keyframes.Sample(rotate, time, FloatLerp);
            if (timeline.Translate is { } translate)
            {
                var offset = Keyframes.Sample(translate, time, PairLerp);
                pose.X += offset.X;
                pose.Y += offset.Y;
            }
            if (timeline.Scale is { } scale)
            {
                var factor = Keyframes.Sample(scale, time, PairLerp);
                pose.ScaleX *= factor.X;
                pose.ScaleY *= factor.Y;
            }
        }
        for (var t = 0; t < animation.Slots.Count; t++)
        {
            var timeline = animation.Slots[t];
            if (timeline.Color is { } color) _slotColors[timeline.Slot] = Keyframes.Sample(color, time, ColorLerp);
            if (timeline.Attachment is not { } switches) continue;
            // Searches backwards for the latest key not after time: with keys at 0.2 and 1, time
            // 0.5 takes the one at 0.2. At time 0.1 none matches and the setup attachment stays,
            // whereas Keyframes.Sample would hold its first key.
            for (var k = switches.Length - 1; k >= 0; k--)
            {
                if (switches[k].Time > time) continue;
                _slotAttachments[timeline.Slot] = switches[k].Name is { } name ? _data.Attachments[name] : null;
                break;
            }
        }
    }

    private void BuildDrawList()
    {
        _drawList.Clear();
        for (var i = 0; i < _slotAttachments.Length; i++)
        {
            if (_slotAttachments[i] is not { } attachment) continue;
            // Width and Height are left out of the matrix; whoever draws the item takes them from
            // the attachment.
            var local = Matrix.CreateRotationZ(MathHelper.ToRadians(attachment.Rotation))
                * Matrix.CreateTranslation(attachment.X, attachment.Y, 0);
            var sprite = attachment.Sprite is null ? null : _sprites[attachment.Sprite];
            _drawList.Add(new SkeletonDrawItem(i, attachment, sprite, Multiply(_slotColors[i], attachment.Color),
                local * _world[_data.Slots[i].Bone]));
        }
    }

    /// <summary>
    /// Integer division rounds down: 128 with 128 gives 16384 / 255 = 64, while 255 leaves the
    /// other channel value unchanged.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}

namespace Shitu.Engine;

/// <summary>
/// Plays a skeleton's animations on track 0 and keeps its pose and draw list current each frame.
/// A non-looping animation holds its last pose when it ends; Completed fires at the end of every
/// play-through (each loop of a looping one). It is a widget so that it takes its place in the draw
/// order and fades with its groups; the renderer draws its DrawList, each item's Transform followed by
/// the node's WorldMatrix, tinted by Color. It never catches the pointer.
/// </summary>
public sealed class SkeletonView : Widget
{
    // Summed in double with the tween engine's end tolerance, so 120 frames of 1/60 s end a 2 s animation.
    private const double EndTolerance = 1e-6;

    private SkeletonData? _data;
    private SkeletonPose? _pose;
    private SkeletonAnimation? _animation;
    private double _time;

    public SkeletonView() => RaycastTarget = false;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _animation = null;
            _time = 0;
            IsComplete = false;
            _pose = value is null ? null : new SkeletonPose(value, SpriteLoader);
            _pose?.Evaluate(null, 0);
        }
    }

    /// <summary>Where sprite attachments come from; set before Data.</summary>
    public Func<string, Sprite?> SpriteLoader { get; set; } = path => Resources.LoadSprite(path);

    public string? CurrentAnimation => _animation?.Name;

    public float AnimationTime => (float)_time;

    public bool Loop { get; private set; }

    public bool IsComplete { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>The animation's name, at the end of each play-through.</summary>
    public event Action<string>? Completed;

    public IReadOnlyList<SkeletonDrawItem> DrawList => _pose?.DrawList ?? [];

    /// <summary>Starts an animation from its beginning. Only track 0 exists; false for an unknown name or track.</summary>
    public bool SetAnimation(int track, string name, bool loop)
    {
        if (track != 0 || _data?.FindAnimation(name) is not { } animation) return false;
        _animation = animation;
        Loop = loop;
        _time = 0;
        IsComplete = false;
        _pose!.Evaluate(_animation, 0);
        return true;
    }

    /// <summary>World matrix of a bone in skeleton space, or null for an unknown bone.</summary>
    public Matrix? BoneWorld(string bone)
    {
        var index = -1;
        for (var i = 0; _data is not null && i < _data.Bones.Count; i++)
            if (_data.Bones[i].Name == bone) index = i;
        return index < 0 ? null : _pose!.BoneWorld(index);
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    public void Advance(float delta)
    {
        if (_animation is not { } animation || IsComplete) return;
        _time += delta * TimeScale;
        var duration = animation.Duration;
        if (Loop && duration > 0)
        {
            while (_time >= duration - EndTolerance)
            {
                _time = Math.Max(0, _time - duration);
                Completed?.Invoke(animation.Name);
                if (_animation != animation) return;
            }
        }
        else if (_time >= duration - EndTolerance)
        {
            _time = duration;
            IsComplete = true;
            _pose!.Evaluate(animation, duration);
            Completed?.Invoke(animation.Name);
            return;
        }
        _pose!.Evaluate(animation, (float)_time);
    }
}

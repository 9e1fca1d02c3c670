namespace Shitu.Engine;

/// <summary>The named states of an animator, read from a "&lt;path&gt;.anim.json" resource.</summary>
public sealed class AnimatorData
{
    internal AnimatorData(IReadOnlyDictionary<string, AnimatorState> states) => States = states;

    public IReadOnlyDictionary<string, AnimatorState> States { get; }

    public AnimatorState? Find(string name) => States.GetValueOrDefault(name);

    /// <summary>Parses the animator format; on bad input gives null and says what is wrong in <paramref name="error"/>.</summary>
    public static AnimatorData? Parse(string json, out string? error) => AnimatorParser.Parse(json, out error);

    /// <summary>Loads "&lt;path&gt;.anim.json"; missing or bad files give null and one error line naming the path.</summary>
    public static AnimatorData? Load(string path)
    {
        if (Resources.LoadText(path + ".anim") is not { } json) return null;
        var data = Parse(json, out var error);
        if (data is null) Log.Error("动画文件有误: " + path + ": " + error);
        return data;
    }
}

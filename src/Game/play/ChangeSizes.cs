using Shitu.Core;

namespace Shitu.Play;

public static class ChangeSizes
{
    /// <summary>The marker's scale for each size: the plain marker when the size is not shown.</summary>
    public static float Scale(ChangeSize size) => size switch
    {
        ChangeSize.Small => 0.7f,
        ChangeSize.Large => 1.3f,
        _ => 1f,
    };

    /// <summary>The size a marker shows: none unless the player turned on 显示影响大小.</summary>
    public static ChangeSize Shown(int delta) => PlayOptions.ShowChangeSize ? Of(delta) : ChangeSize.None;

    /// <summary>A change of one is small; two or more (either way) is large.</summary>
    public static ChangeSize Of(int delta) => Math.Abs((long)delta) switch
    {
        0 => ChangeSize.None,
        1 => ChangeSize.Small,
        _ => ChangeSize.Large,
    };
}

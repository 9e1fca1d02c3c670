namespace Shitu.Extras;

public static class ChangeSizes
{
    /// <summary>A change of one is small; two or more (either way) is large.</summary>
    public static ChangeSize Of(int delta) => Math.Abs((long)delta) switch
    {
        0 => ChangeSize.None,
        1 => ChangeSize.Small,
        _ => ChangeSize.Large,
    };
}

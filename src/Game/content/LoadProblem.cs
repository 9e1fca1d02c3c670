namespace Shitu.Content;

/// <summary>
/// One thing that went wrong while reading content or saved state. A blocking problem means the
/// table stopped loading (or cannot carry a run) and the game must not start; the others were
/// skipped and logged. <see cref="Row"/> is the row's position from 0.
/// </summary>
public sealed record LoadProblem(string Source, int? Row, string Problem, bool Blocking)
{
    public override string ToString() =>
        Source + (Row is { } row ? " 第" + (row + 1) + "行" : "") + "：" + Problem;
}

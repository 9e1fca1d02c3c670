namespace Shitu.Engine;

/// <summary>One laid-out line: its runs are <c>Runs[FirstRun .. FirstRun + RunCount)</c>.</summary>
public readonly record struct TextLine(int FirstRun, int RunCount, float Width, float Baseline);

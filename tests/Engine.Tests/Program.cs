namespace Shitu.Engine.Tests;

/// <summary>
/// The test assembly doubles as a small program for checks that need a fresh process, such as audio
/// output, where OpenAL reads its configuration once when it starts.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["audio-probe"] => AudioProbe.Run(),
        ["clipboard-probe"] => ClipboardProbe.Run(),
        _ => 2,
    };
}

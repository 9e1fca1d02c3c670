using System.Runtime.CompilerServices;

namespace Shitu.Engine.Tests;

/// <summary>Text is measured with a real font in these tests: the game's, copied beside them.</summary>
internal static class TestFont
{
    public static string File => Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "ShituKai-Regular.ttf");

    [ModuleInitializer]
    internal static void UseRealFont() => FontFace.DefaultFile = File;
}

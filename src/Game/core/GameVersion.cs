using System.Reflection;

namespace Shitu.Core;

/// <summary>The game's one version number, set in the project and shown small on the title and in the settings.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static string Label => "版本 " + Number;
}

using System.Globalization;
using System.Reflection;

namespace Shitu.Core;

/// <summary>The game's identifier in a game store; 0 while the game is on none. Set at build time with -p:StoreAppId=….</summary>
public readonly record struct AppId_t(uint Value)
{
    public const string BuildSetting = "StoreAppId";

    public static AppId_t FromBuild()
    {
        var text = typeof(AppId_t).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == BuildSetting)?.Value;
        return uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? new AppId_t(id) : default;
    }
}

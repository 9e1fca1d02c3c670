namespace Shitu.Core;

/// <summary>The window sizes the settings offer; the size table is held by the general services.</summary>
public enum ResolutionSetting
{
    winsows1920x1080 = 0,
    winsows1680x1050 = 1,
    winsows1600x900 = 2,
    winsows1440x900 = 3,
    winsows1280x1024 = 4,
    winsows1024x768 = 5,
    winsows800x600 = 6,
}

namespace Shitu.Screens;

/// <summary>The names the panel manager opens the extra panels by.</summary>
public static class ExtraPanels
{
    public const string EndingGalleryPanel = "EndingGalleryPanel";
    public const string AchievementPanel = "AchievementPanel";
    public const string LifetimePanel = "LifetimePanel";
}

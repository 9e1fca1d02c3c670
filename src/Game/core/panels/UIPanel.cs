namespace Shitu.Core;

/// <summary>The panel names; each is also its template's object name under "Prefabs/UI/".</summary>
public static class UIPanel
{
    public const string LoadingPanel = "LoadingPanel";
    public const string ChapterFinalPanel = "ChapterFinalPanel";
    public const string GameingPanel = "GameingPanel";
    public const string SettingPanel = "SettingPanel";
    public const string SettlementPanel = "SettlementPanel";
    public const string LevelUpPanel = "LevelUpPanel";
}

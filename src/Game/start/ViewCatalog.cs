using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Views;

namespace Shitu.Start;

/// <summary>Every view template of the game, registered under its resource path before the scene boots.</summary>
public static class ViewCatalog
{
    public static IReadOnlyList<ViewTemplate> All { get; } =
    [
        LoadingPanelView.Template,
        GameingPanelView.Template,
        ImageHeadView.Template,
        BuffItemView.Template,
        CommomTipsView.Template,
        SettingPanelView.Template,
        LevelUpPanelView.Template,
        ChapterFinalPanelView.Template,
        SettlementPanelView.Template,
        ContentItemView.Template,
        EndingGalleryPanelView.Template,
        AchievementPanelView.Template,
        CareerPanelView.Template,
        LifetimePanelView.Template,
    ];

    /// <summary>Registering again is harmless: each path keeps the one template.</summary>
    public static void RegisterAll()
    {
        foreach (var template in All) Resources.RegisterTemplate(template);
    }
}

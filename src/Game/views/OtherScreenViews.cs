using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The templates of the summary, records, promotion, chapter-end and settings screens, made reachable by path.</summary>
public static class OtherScreenViews
{
    public static void Register()
    {
        Resources.RegisterTemplate(SettingPanelView.Template);
        Resources.RegisterTemplate(LevelUpPanelView.Template);
        Resources.RegisterTemplate(ChapterFinalPanelView.Template);
        Resources.RegisterTemplate(SettlementPanelView.Template);
        Resources.RegisterTemplate(ContentItemView.Template);
    }
}

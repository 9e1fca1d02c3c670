using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The play screen's templates, made reachable by their resource paths.</summary>
public static class PlayViews
{
    public static void Register()
    {
        Resources.RegisterTemplate(GameingPanelView.Template);
        Resources.RegisterTemplate(ImageHeadView.Template);
        Resources.RegisterTemplate(BuffItemView.Template);
        Resources.RegisterTemplate(CommomTipsView.Template);
    }
}

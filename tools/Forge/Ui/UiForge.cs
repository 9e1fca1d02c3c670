/*
 * Runs the UI painters one after another through one shared sink, whose lettering is disposed only
 * after the last painter returns.
 */
using Shitu.Forge.Core;

namespace Shitu.Forge.Ui;

public sealed class UiForge(ForgeContext context)
{
    public void Run()
    {
        using var lettering = new Lettering(context.FontPath);
        var sink = new UiSink(context, lettering);
        new BackgroundArt(sink).Paint();
        new FrameArt(sink).Paint();
        new ControlArt(sink).Paint();
        new IconArt(sink).Paint();
        new BannerArt(sink).Paint();
        new AchievementAtlas(sink).Paint();
    }
}

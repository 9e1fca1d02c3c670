/*
 * Produces the ending and gauge animation resources in one run: first the painters draw their
 * pictures, then the skeleton and mood definitions are written as JSON through the context's
 * resource paths.
 */
using Shitu.Forge.Core;
using Shitu.Forge.Ui;

namespace Shitu.Forge.Anims;

/// <summary>Ending skeletons with their picture parts, and the gauge mood states.</summary>
public sealed class AnimForge(ForgeContext context)
{
    public void Run()
    {
        // The painters share this one Lettering, which is disposed when Run ends, so none of them
        // may use it afterwards.
        using var lettering = new Lettering(context.FontPath);
        new PartPainter(new UiSink(context, lettering)).Paint();
        new FigureCast(context, lettering).Paint();
        new SceneArt(context, lettering).Paint();
        JsonOut.Write(context.Resource("Effects/EndSP.skel.json"), EndingAnimations.Build().Build());
        JsonOut.Write(context.Resource("Effects/RetireSP.skel.json"), FarewellAnimations.Retire().Build());
        JsonOut.Write(context.Resource("Effects/ClearedSP.skel.json"), FarewellAnimations.Cleared().Build());
        JsonOut.Write(context.Resource("Animations/GaugeMood.anim.json"), GaugeMoods.Build());
    }
}

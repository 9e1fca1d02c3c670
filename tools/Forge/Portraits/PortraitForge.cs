using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

public sealed class PortraitForge(ForgeContext context)
{
    // The card shows a portrait at its own pixel size, and a card can only swing sideways while it is
    // narrower than 608 units; 360 px leaves a card of about 400 units its full, lively drag.
    public const int OutputSize = 360;

    public void Run()
    {
        using var lettering = new Lettering(context.FontPath);
        var painter = new PortraitPainter(lettering);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        foreach (var look in RoleCatalog.All)
        {
            using var painted = painter.Paint(look);
            using var bitmap = painted.Resize(new SKImageInfo(OutputSize, OutputSize, SKColorType.Rgba8888, SKAlphaType.Premul), sampling)
                ?? throw new InvalidOperationException("portrait resize failed: " + look.Name);
            PngFile.WriteQuantised(context.Resource("Texture/UI/Role/" + look.Name + ".png"), bitmap);
        }
    }
}

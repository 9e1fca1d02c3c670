using Shitu.Forge.Core;

namespace Shitu.Forge.Portraits;

public sealed class PortraitForge(ForgeContext context)
{
    public void Run()
    {
        using var lettering = new Lettering(context.FontPath);
        var painter = new PortraitPainter(lettering);
        foreach (var look in RoleCatalog.All)
        {
            using var bitmap = painter.Paint(look);
            PngFile.Write(context.Resource("Texture/UI/Role/" + look.Name + ".png"), bitmap);
        }
    }
}

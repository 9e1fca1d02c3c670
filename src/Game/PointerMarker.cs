using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu;

/// <summary>Keeps its object's image under the pointer: vermilion when free, gold while pressed.</summary>
internal sealed class PointerMarker : Behaviour
{
    protected override void Update()
    {
        var host = Host.Current;
        if (host is null || Layout is null || SceneObject.GetComponent<ImageView>() is not { } image) return;
        Layout.AnchoredPosition = host.WindowToCanvas(Input.PointerPosition);
        image.Color = Input.PointerHeld ? DemoScene.Gold : DemoScene.Vermilion;
    }
}

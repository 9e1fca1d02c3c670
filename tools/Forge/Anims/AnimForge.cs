using Shitu.Forge.Core;
namespace Shitu.Forge.Anims;
public sealed class AnimForge(ForgeContext context) { public void Run() { _ = context; } }

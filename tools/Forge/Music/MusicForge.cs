using Shitu.Forge.Core;
namespace Shitu.Forge.Music;
public sealed class MusicForge(ForgeContext context) { public void Run() { _ = context; } }

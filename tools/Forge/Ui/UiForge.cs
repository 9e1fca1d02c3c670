using Shitu.Forge.Core;
namespace Shitu.Forge.Ui;
public sealed class UiForge(ForgeContext context) { public void Run() { _ = context; } }

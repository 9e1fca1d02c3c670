/*
 * Command line entry that generates the game's assets by kind. The first argument picks one entry
 * of the kinds table, all of them, or review sheets of what was already made. Every forge gets the
 * same context; the exit code is 0 on success and 2 for a missing or unknown argument.
 */
using Shitu.Forge.Anims;
using Shitu.Forge.Audio;
using Shitu.Forge.Core;
using Shitu.Forge.Fonts;
using Shitu.Forge.Icon;
using Shitu.Forge.Music;
using Shitu.Forge.Portraits;
using Shitu.Forge.Ui;

var kinds = new Dictionary<string, Action<ForgeContext>>
{
    // The font first: the pictures letter their text with it.
    ["font"] = ctx => new FontForge(ctx).Run(),
    ["portraits"] = ctx => new PortraitForge(ctx).Run(),
    ["ui"] = ctx => new UiForge(ctx).Run(),
    ["sounds"] = ctx => new SoundForge(ctx).Run(),
    ["music"] = ctx => new MusicForge(ctx).Run(),
    ["anims"] = ctx => new AnimForge(ctx).Run(),
    ["icon"] = ctx => new IconForge(ctx).Run(),
};

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Forge all|" + string.Join('|', kinds.Keys) + " | sheets <folder>");
    return 2;
}

var context = ForgeContext.FromWorkingTree();
if (args[0] == "sheets")
{
    var folder = args.Length > 1 ? args[1] : Path.GetTempPath();
    new ContactSheets(context).Write(folder);
    return 0;
}

// For "all" the kinds run in the order they were added above, which is what puts the font before
// the pictures.
var chosen = args[0] == "all" ? kinds.Keys.ToList() : [args[0]];
foreach (var kind in chosen)
{
    if (!kinds.TryGetValue(kind, out var forge))
    {
        Console.Error.WriteLine("unknown kind: " + kind);
        return 2;
    }
    forge(context);
    Console.WriteLine("forged " + kind);
}
return 0;

using Shitu.Content;

namespace Shitu.Start;

/// <summary>
/// <c>--content &lt;folder&gt;</c>: plays with the content tables of a working copy (a folder holding Data/, or
/// the Data folder) instead of the packaged ones. Pictures, sounds and saved state are not affected.
/// </summary>
internal static class ContentOption
{
    public const string Switch = "--content";

    /// <summary>Points the content source at the folder when the switch is given; a bad switch is an error message.</summary>
    public static string? Apply(IReadOnlyList<string> args)
    {
        var at = args.ToList().IndexOf(Switch);
        if (at < 0) return null;
        if (at + 1 >= args.Count) return Switch + " wants a folder holding the Data tables";
        if (ContentFolder.Find(args[at + 1]) is not { } folder)
            return "no content tables in " + args[at + 1] + " (expected a Data folder with CardData.json and the other tables)";
        ContentSource.UseFolder(folder);
        return null;
    }
}

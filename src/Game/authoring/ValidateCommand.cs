namespace Shitu.Authoring;

/// <summary>
/// "validate [folder]": checks the packaged content, or the tables in folder/Data/ (or in folder
/// itself when it is the Data folder), prints every problem with its table, row and reason, and
/// exits 1 when there is any.
/// </summary>
internal static class ValidateCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length > 1)
        {
            output.WriteLine("usage: validate [folder]");
            return 2;
        }
        string? folder = null;
        if (args.Length == 1)
        {
            folder = Content.ContentFolder.Find(args[0]);
            if (folder is null)
            {
                output.WriteLine("no content tables in " + args[0] + " (expected a Data folder with CardData.json and the other tables)");
                return 2;
            }
        }
        var problems = ContentValidator.Check(folder, output);
        foreach (var problem in problems)
            output.WriteLine(problem);
        output.WriteLine(problems.Count == 0 ? "content OK" : problems.Count + " problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }
}

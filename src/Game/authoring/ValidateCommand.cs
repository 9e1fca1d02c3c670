namespace Shitu.Authoring;

internal static class ValidateCommand
{
    public static int Run(string[] args, TextWriter output) => 0;
}

namespace Shitu.Authoring;

/// <summary>The program's sub-commands for the people who write the content.</summary>
public static class AuthoringCommands
{
    /// <summary>Runs "validate" or "simulate" when the arguments name one; false leaves the arguments to the game.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0)
            return false;
        switch (args[0])
        {
            case "validate":
                exitCode = ValidateCommand.Run(args[1..], Console.Out);
                return true;
            case "simulate":
                exitCode = SimulateCommand.Run(args[1..], Console.Out);
                return true;
            default:
                return false;
        }
    }
}

using Shitu.Content;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu;

internal static class Program
{
    private static int Main(string[] args)
    {
        GameLook.UseGameFont();
        if (Authoring.AuthoringCommands.TryRun(args, out var exitCode))
            return exitCode;
        var options = DesktopOptions.Parse(args, out var error);
        error ??= ContentOption.Apply(args);
        Ads.KeepLogSwitch.Apply(args);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // Done on workers while the window opens.
        ContentWarmUp.Start();
        Core.MusicWarmUp.Start(Core.DefaultConst.BGM02, Core.DefaultConst.BGM01);
        using var host = new DesktopHost(GameLook.Apply(options));
        host.Started += () => GameStart.Run();
        host.Run();
        return host.ScreenshotFailed ? 1 : 0;
    }
}

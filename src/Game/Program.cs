using Shitu.Content;
using Shitu.Engine;
using Shitu.Screens;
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
        if (!ResourceCheck.Pass(ownTables: !args.Contains(ContentOption.Switch)))
            return 1;
        // Done on workers while the window opens.
        ContentWarmUp.Start();
        LoadingPanelView.PreloadArt();
        using var host = new DesktopHost(GameLook.Apply(options));
        host.Started += () => GameStart.Run();
        // The title music is first wanted six seconds in, and the title's pictures under the splash five
        // seconds in; decoding them once the title is up keeps the window's start, and its memory peak, free of them.
        var decodingLater = false;
        host.FramePresented += _ =>
        {
            if (decodingLater) return;
            decodingLater = true;
            LoadingPanelView.PrefetchArt();
            Core.MusicWarmUp.Start(Core.DefaultConst.BGM02, Core.DefaultConst.BGM01);
        };
        host.Run();
        Play.RunKeeper.Quit();
        return host.ScreenshotFailed ? 1 : 0;
    }
}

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
        LoadingPanelView.PreloadArt();
        using var host = new DesktopHost(GameLook.Apply(options));
        host.Started += () => GameStart.Run();
        // The title music is first wanted six seconds in; decoding it once the title is up keeps the
        // window's start, and its memory peak, free of it.
        var musicDecoding = false;
        host.FramePresented += _ =>
        {
            if (musicDecoding) return;
            musicDecoding = true;
            Core.MusicWarmUp.Start(Core.DefaultConst.BGM02, Core.DefaultConst.BGM01);
        };
        host.Run();
        return host.ScreenshotFailed ? 1 : 0;
    }
}

using Microsoft.Xna.Framework.Graphics;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.Start;
using Shitu.Views;

namespace Shitu;

internal static class Program
{
    public const int AlreadyRunningExit = 3;

    public const string Caption = "仕途";

    public const string AlreadyRunning = "仕途已经在运行：同一个存档文件夹一次只能开一个仕途，请切换到已打开的窗口。";

    public const string NoDisplay = "无法启动仕途：没有可用的显示器（DISPLAY 和 WAYLAND_DISPLAY 都未设置）。请在图形桌面中启动。";

    public const string NoGraphicsDevice = "无法启动仕途：找不到可用的图形设备，游戏需要支持 OpenGL 3.0 的显卡驱动。请更新显卡驱动后再试。";

    private static int Main(string[] args)
    {
        GameLook.UseGameFont();
        if (Authoring.AuthoringCommands.TryRun(args, out var exitCode))
            return exitCode;
        var options = DesktopOptions.Parse(args, out var error);
        error ??= ContentOption.Apply(args);
        error ??= Paths.HomeProblem();
        Ads.KeepLogSwitch.Apply(args);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (DisplayMissing())
        {
            // The system's dialog cannot open without a display either; it says so on the error output.
            Tell(NoDisplay);
            return 1;
        }
        if (!ResourceCheck.Pass(ownTables: !args.Contains(ContentOption.Switch)))
            return 1;
        var instance = InstanceLock.TryTake(Paths.DataFolder);
        if (instance.HeldElsewhere)
            return SecondCopy();
        using var held = instance.Lock;
        if (instance.Problem is { } problem)
            Log.Warning("无法确认只开了一个仕途: " + problem);
        try
        {
            return Run(options, held);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Tell(NoGraphicsDevice + "\n(" + e.Message + ")");
            return 1;
        }
    }

    private static int Run(DesktopOptions options, InstanceLock? held)
    {
        // Done on workers while the window opens. The splash's first frame plays the maker's mark: decoding
        // that sound, and opening the sound device (below), would otherwise hold the first frame back.
        ContentWarmUp.Start();
        LoadingPanelView.PreloadArt();
        Core.MusicWarmUp.Start(Core.SoundNames.Mark);
        using var host = new DesktopHost(GameLook.Apply(options));
        // The sound device opens on a worker while the game boots, ready by the time the splash plays the maker's
        // mark; a recording of the game's output still begins with that mark.
        host.Started += () =>
        {
            Audio.OpenDeviceAhead();
            GameStart.Run();
        };
        // The title music is first wanted six seconds in, and the title's pictures under the splash five
        // seconds in; decoding them once the title is up keeps the window's start, and its memory peak, free of them.
        var decodingLater = false;
        host.FramePresented += _ =>
        {
            if (held?.TakeForwardRequest() == true) host.BringToFront();
            if (decodingLater) return;
            decodingLater = true;
            LoadingPanelView.PrefetchArt();
            Core.MusicWarmUp.Start(Core.DefaultConst.BGM02, Core.DefaultConst.BGM01);
        };
        host.Run();
        Play.RunKeeper.Quit();
        Screens.SharePicture.FinishSaving();
        return host.ScreenshotFailed ? 1 : 0;
    }

    // Another copy plays on this data folder: it is asked to come forward, and this one ends before it has
    // read or written anything.
    private static int SecondCopy()
    {
        if (InstanceLock.AskForward(Paths.DataFolder, TimeSpan.FromSeconds(3)))
            Console.Error.WriteLine(AlreadyRunning);
        else
            Tell(AlreadyRunning);
        return AlreadyRunningExit;
    }

    // What the player must read when the game cannot show it itself: the system's dialog, and the error output.
    private static void Tell(string message) => SystemMessage.ShowError(Caption, message);

    // Without a display SDL falls back to drawing off screen, and the game would run where no one sees it.
    private static bool DisplayMissing() =>
        !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
}

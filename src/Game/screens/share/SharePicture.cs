using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// Saves a screen's picture, upright (1080×1920, for phones) and lying (1920×1080), drawn by the game's renderer off
/// the screen, into the platform's pictures folder ("仕途" in it; the data folder's "Pictures" when there is none),
/// and says where they went. The PNGs are made and written on a worker, so the frame does not wait for them.
/// </summary>
public static class SharePicture
{
    public const string Subfolder = "仕途";

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The last saving's worker, for tests and for a quit that should not cut it short.</summary>
    public static Task Saving { get; private set; } = Task.CompletedTask;

    /// <summary>The game quits: pictures still being written are finished first, a few seconds at most.</summary>
    public static void FinishSaving()
    {
        if (!Saving.Wait(TimeSpan.FromSeconds(5))) Log.Warning("图片尚未写完，游戏已退出");
    }

    /// <param name="kind">What the picture is, in its file name: "结局", "履历".</param>
    /// <param name="playerName">Whose it is; only its letters and digits reach the file name.</param>
    /// <param name="build">The picture's tree, upright or not.</param>
    public static void Save(string kind, string? playerName, Func<bool, SceneObject> build)
    {
        if (!Pictures.CanDraw)
        {
            PictureNotice.Tell("此处无法绘制图片，未能保存");
            return;
        }
        var drawn = new List<(byte[] Pixels, int Width, int Height, string Tag)>();
        foreach (var portrait in new[] { true, false })
        {
            var (width, height) = ShareCardView.Size(portrait);
            var root = build(portrait);
            try
            {
                if (Pictures.Draw(root, width, height) is { } pixels) drawn.Add((pixels, width, height, portrait ? "竖" : "横"));
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or OutOfMemoryException)
            {
                // A driver that refuses a render target of this size: said, and the game goes on.
                Log.Error("图片无法绘制: " + e);
                PictureNotice.Tell("图片未能绘制：" + e.Message);
                return;
            }
            finally
            {
                // Out of the window's frame at once; gone at the frame's end.
                root.SetActive(false);
                EngineObject.Destroy(root);
            }
        }
        var stem = ShareFileName.Stem(kind, playerName, Clock.GetLocalNow().DateTime);
        Saving = Task.Run(() => Write(drawn, stem)).ContinueWith(done => MainThread.Post(() => PictureNotice.Tell(Told(done))),
            TaskScheduler.Default);
    }

    private static (string Folder, List<string> Files) Write(List<(byte[] Pixels, int Width, int Height, string Tag)> drawn, string stem)
    {
        var folder = Folder();
        var files = new List<string>();
        foreach (var (pixels, width, height, tag) in drawn)
        {
            var path = ShareFileName.Free(folder, stem + "-" + tag);
            AtomicFile.WriteAllBytes(path, Pictures.EncodePng(pixels, width, height));
            files.Add(Path.GetFileName(path));
        }
        return (folder, files);
    }

    // The platform's pictures folder when it has one that can take a folder of ours; else the data folder.
    private static string Folder()
    {
        if (PicturesFolder.Current is { } pictures)
        {
            try
            {
                return Directory.CreateDirectory(Path.Combine(pictures, Subfolder)).FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("图片文件夹无法使用，改存数据文件夹: " + pictures + " " + e.Message);
            }
        }
        return Directory.CreateDirectory(Path.Combine(Paths.DataFolder, "Pictures")).FullName;
    }

    private static string Told(Task<(string Folder, List<string> Files)> done)
    {
        if (done.IsCompletedSuccessfully)
            return "图片已保存到 " + done.Result.Folder + "\n" + string.Join("、", done.Result.Files);
        var error = done.Exception?.GetBaseException();
        Log.Error("图片保存失败: " + error);
        return "图片未能保存：" + (error?.Message ?? "");
    }
}

/*
 * Plays a run to a rich ending and saves pictures of the ending and the career, then checks the
 * files, the texts drawn in them and the notice shown to the player. A painting renderer takes the
 * place of the GPU and notes each picture asked for, so texts are checked on the tree and sizes on
 * the PNG files. Saving goes on apart from the frames, so a test waits for it and then steps the
 * host before it reads the notice. The long career is laid out directly, without a run, to check
 * that it fits the page.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public class SharePictureTests : ExtrasSession
{
    /// <summary>Stands in for the GPU: every picture asked for is drawn as one colour, and its tree's texts are kept.</summary>
    private sealed class PaintingRenderer : IRenderer, IPictureRenderer
    {
        /// <summary>
        /// Kept in drawing order, which lets a test skip the ending's two pictures and look at the
        /// career's alone.
        /// </summary>
        public List<(int Width, int Height, string[] Texts)> Drawn { get; } = [];

        public void Render(Host host, DrawList frame)
        {
        }

        public byte[] DrawPicture(SceneObject root, int width, int height)
        {
            var labels = new List<TextLabel>();
            root.GetComponentsInChildren(labels);
            Drawn.Add((width, height, [.. labels.Select(l => l.Text)]));
            // Four bytes a pixel: the first is set to 200, the fourth to 255 and the two between
            // stay 0, so the encoder gets a full buffer of the size asked for.
            var pixels = new byte[width * height * 4];
            for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 3]) = (200, 255);
            return pixels;
        }
    }

    /// <summary>
    /// Looked up at each use and never kept, since a relaunch puts a new panel in place; Single
    /// throws unless exactly one summary is open.
    /// </summary>
    private SettlementPanel Summary => UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();

    private static string PictureFolder => Path.Combine(Paths.Override!, "pictures", SharePicture.Subfolder);

    /// <summary>
    /// Reads the size from the PNG's header. The 8 signature bytes, a 4-byte length and the 4-byte
    /// chunk type come first, so the width is at 16 and the height at 20. Both are big-endian: 1080
    /// is stored as 0, 0, 4, 56, and 4 × 256 + 56 gives it back.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        int Big(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        return (Big(16), Big(20));
    }

    /// <summary>
    /// Ends the run through play: with 9 money, a card whose right side brings 3 more is dragged to
    /// the right.
    /// </summary>
    private void EndRunRich()
    {
        StartRun();
        KeepTheRunAlive();
        Stats.money = 9;
        (Card!.rightEffects.money, Card.rightEffects.card, Card.rightEffects.buffList) = (3, 0, []);
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        // The summary is already on top; these seconds let its entry sequence finish so that its
        // buttons can be pressed.
        Host.RunFor(9);
    }

    private string WaitForTheNotice()
    {
        // The save is waited for first, for 30 s at most, and the frames stepped after it give the
        // notice its turn to show.
        SharePicture.Saving.Wait(TimeSpan.FromSeconds(30));
        Host.Step(2);
        return Assert.IsType<string>(PictureNotice.Current!.Shown);
    }

    [Fact]
    public void TheSummarysEndingAndTheCareerAreEachSavedUprightAndLyingAndTheGameSaysWhere()
    {
        var renderer = new PaintingRenderer();
        Host.Renderer = renderer;
        // Set before the run ends, because the summary shows its save button only when careers are
        // shown.
        CareerOption.Shown = true;
        EndRunRich();
        var name = GeneralMethod.GetInstance().GetPlayerName();
        // Only the part before the semicolon is the headline, and that is the text looked for in
        // the pictures.
        var headline = GeneralMethod.GetInstance().gameEndingMessage!.Split(';')[0];

        Assert.True(Summary._shareBtn!.SceneObject.ActiveInHierarchy);
        Host.Click(Summary._shareBtn.SceneObject);
        var told = WaitForTheNotice();
        Assert.StartsWith("图片已保存到 " + PictureFolder + "\n", told);
        var endings = Directory.GetFiles(PictureFolder, "仕途-结局-" + name + "-*.png").Order().ToArray();
        Assert.Equal(2, endings.Length);
        // False sorts before true, so the file without the "-横" ending comes first: upright 1080 ×
        // 1920, then lying 1920 × 1080.
        Assert.Equal([(1080, 1920), (1920, 1080)], endings.OrderBy(f => f.EndsWith("-横.png", StringComparison.Ordinal)).Select(PngSize));
        Assert.All(endings, file => Assert.Contains(Path.GetFileName(file), told, StringComparison.Ordinal));
        Assert.All(renderer.Drawn, picture => Assert.Contains(headline, picture.Texts));
        // Drawn off the screen only: nothing of the pictures is left in the scene.
        Host.Step();
        Assert.Null(Host.Scene.Find("SharePicture"));

        Host.Click(Summary._careerBtn!.SceneObject);
        Host.Step();
        var career = UIManager.GetInstance().OpenPanels.OfType<CareerPanel>().Single();
        Host.Click(career._shareBtn!.SceneObject);
        WaitForTheNotice();
        Assert.Equal(2, Directory.GetFiles(PictureFolder, "仕途-履历-" + name + "-*.png").Length);
        // The first two pictures drawn belong to the ending, so they are skipped.
        Assert.All(renderer.Drawn.Skip(2), picture => Assert.Contains(name + " · 履历", picture.Texts));
        Assert.All(renderer.Drawn.Skip(2), picture => Assert.Contains("初入仕途，自乡间起步。", picture.Texts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALongCareerKeepsToThePageAboveItsFooterAndSaysHowManyLinesAreLeft(bool portrait)
    {
        // Forty lines are more than a page holds; the ages run from 22 to 61 and the ranks go
        // round from 0 to 11.
        var lines = Enumerable.Range(0, 40).Select(i => new Shitu.Stores.CareerLine(22 + i, i % 12, "第" + i + "件事")).ToArray();
        var root = ShareCardView.Career(new Shitu.Stores.CareerRecord("张三", "2026:12:26", "03:15:01", lines), portrait);
        // The bounds below are read only after a frame has run with the new tree.
        Host.Step();
        var (width, height) = ShareCardView.Size(portrait);
        var footer = root.Node.Find("Footer")!.SceneObject.Layout!.WorldBounds;
        var rows = root.Node.Children.Where(c => c.Name.StartsWith("Line", StringComparison.Ordinal)).Select(c => c.SceneObject.Layout!.WorldBounds).ToArray();
        var more = root.Node.Find("More")!.SceneObject;
        // Inside the frame's border, and above the footer wherever it stands under it.
        bool Clear(LayoutRect r) => r.Min.X >= 60 && r.Max.X <= width - 60 && r.Max.Y <= height - 60 && r.Min.Y >= 60
                                    && (r.Max.X <= footer.Min.X || r.Min.X >= footer.Max.X || r.Min.Y > footer.Max.Y);
        Assert.All(rows.Append(more.Layout!.WorldBounds), r => Assert.True(Clear(r), r.ToString()));
        // Shown and left-out lines must add up to 40: with 15 rows on the page the text has to say
        // 25.
        Assert.Equal("…… 另有 " + (40 - rows.Length) + " 条", more.GetComponent<TextLabel>()!.Text);
        Assert.True(rows.Length >= 10, rows.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The tree was built by the test and belongs to no panel, so the test removes it.
        EngineObject.Destroy(root);
    }

    [Fact]
    public void WithTheCareersHiddenTheSummaryHasNoSaveButtonAndWithoutAGpuTheGameSaysNoPictureWasMade()
    {
        EndRunRich();
        // Careers are not switched on for this first run, and the button is inactive.
        Assert.False(Summary._shareBtn!.SceneObject.ActiveSelf);

        // The headless host draws nothing: pressing the button says so and writes no file.
        CareerOption.Shown = true;
        // The option is changed first and the game then started afresh, so the second summary is
        // built with it on.
        Relaunch();
        EndRunRich();
        Host.Click(Summary._shareBtn.SceneObject);
        // One frame is enough here: no picture is made, so there is no save to wait for.
        Host.Step();
        Assert.Equal("此处无法绘制图片，未能保存", PictureNotice.Current!.Shown);
        Assert.False(Directory.Exists(PictureFolder));
    }
}

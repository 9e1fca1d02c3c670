/*
 * Starts the game on a copy of the content, damaged or intact, and checks what the player gets to
 * see. With a truncated table, GameStart.Run must return false and show the problem screen in
 * place of the title. With intact content it must return true and open only the title. Tests
 * damage the copy first, then point ContentSource at it, and only then run the start, because the
 * start is what reads the tables.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Authoring;
using Shitu.Game.Tests.Content;
using Shitu.Screens;
using Shitu.Start;

namespace Shitu.Game.Tests.Screens;

public sealed class GameStartTests : GameStateTest
{
    private const string ScreenPath = UIManager.CanvasPath + "/" + ContentProblemScreen.ObjectName;

    private readonly HeadlessHost _host = new();
    private readonly ContentCopy _content = new();

    public override void Dispose()
    {
        base.Dispose();
        _content.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData("CardData")]
    [InlineData("LevelCardPond")]
    public void ATruncatedTableShowsWhatFailedAndStartsNothing(string table)
    {
        Truncate(table);
        ContentSource.UseFolder(_content.Folder);

        var started = GameStart.Run();
        _host.Step(5);

        Assert.False(started);
        // Fails unless exactly one blocking problem was recorded, and returns it so its text can
        // be looked for on screen.
        var problem = Assert.Single(LoadProblems.Blocking);
        var message = Text("Panel/Message");
        Assert.Contains("Data/" + table, message);
        Assert.Contains(problem.Problem, message);
        Assert.Contains("JSON 格式错误", problem.Problem);
        Assert.Equal(ContentProblemScreen.Title, Text("Panel/Title"));
        Assert.Contains(Path.Combine(Paths.DataFolder, FileLogSink.FileName), Text("Panel/LogHint"));
        Assert.Empty(UIManager.GetInstance().OpenPanels);
        // Checked by type name among the existing singletons, since asking the class for its
        // instance could itself create one.
        Assert.DoesNotContain(SingleManager.Singletons, s => s.GetType().Name == "GameingPanelData");
        Assert.Single(Errors, line => line == "游戏内容有误，游戏不开始");
    }

    [Fact]
    public void TheQuitButtonClosesTheGame()
    {
        Truncate("BuffData");
        ContentSource.UseFolder(_content.Folder);
        GameStart.Run();
        _host.Step();

        _host.Click(Screen("Panel/QuitButton"));

        // The click is observed as a request on the window, so the test process keeps running.
        Assert.True(_host.Window.QuitRequested);
    }

    [Fact]
    public void GoodContentStartsWithoutTheProblemScreenAndOpensTheTitle()
    {
        ContentSource.UseFolder(_content.Folder);

        var started = GameStart.Run();
        _host.Step(30);

        Assert.True(started);
        Assert.Null(_host.Scene.Find(ScreenPath));
        Assert.Empty(LoadProblems.Blocking);
        Assert.Equal([UIPanel.LoadingPanel], UIManager.GetInstance().OpenPanels.Select(p => p.SceneObject.Name));
        Assert.Empty(Errors);
    }

    private void Truncate(string table)
    {
        var file = Path.Combine(_content.Folder, "Data", table + ".json");
        var text = File.ReadAllText(file);
        // Keeps the first half, rounded down: 101 characters become 50. The outermost JSON bracket
        // is then never closed, so parsing must fail.
        File.WriteAllText(file, text[..(text.Length / 2)]);
    }

    /// <summary>
    /// Throws with the missing path, so a changed screen layout fails with a readable message
    /// instead of a null reference.
    /// </summary>
    private SceneObject Screen(string below) =>
        _host.Scene.Find(ScreenPath + "/" + below) ?? throw new InvalidOperationException("no " + below + " on the problem screen");

    private string Text(string below) => Screen(below).GetComponent<TextLabel>()!.Text;
}

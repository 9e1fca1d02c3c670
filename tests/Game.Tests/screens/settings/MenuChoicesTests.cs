using Microsoft.Xna.Framework.Input;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

/// <summary>
/// The ways out of a run as a player meets them: back to the title with the run kept, a new game over a
/// saved run asked about first, quitting asked about during a run; and the settings telling the window as it is.
/// </summary>
public sealed class MenuChoicesTests : IDisposable
{
    private const string Sheet = UIPanel.SettingPanel + "/Sheet/";
    private readonly GameDriver _game = new();

    public MenuChoicesTests() => Assert.True(_game.Boot());

    public void Dispose() => _game.Dispose();

    private GameingPanel Play => _game.Panel<GameingPanel>()!;

    private void BeginARun(string name = "踏上仕途")
    {
        _game.StartFromTheTitle();
        _game.WaitForText(name);
        _game.ClickText(name);
        _game.WaitUntil(() => Play.AcceptsInput, "the first card to take answers");
    }

    private void AnswerOnce()
    {
        var stats = _game.Stats;
        stats.money = stats.relations = stats.achievement = stats.poll = 5;
        var card = _game.CardOnScreen;
        var y = _game.Host.WindowHeight / 3f;
        var half = _game.Host.WindowWidth / 2f;
        _game.Drag(new(half, y), new(half + 300, y), 12);
        _game.WaitUntil(() => _game.CardOnScreen != card && Play.AcceptsInput, "the next card");
    }

    private void OpenTheSettings()
    {
        _game.Click(UIPanel.GameingPanel + "/SettingBtn");
        _game.WaitForText("设置");
    }

    private ConfirmDialog Asked(string question)
    {
        _game.WaitUntil(() => ConfirmDialog.Current is not null, "a question");
        var dialog = ConfirmDialog.Current!;
        Assert.Equal(question, dialog._question!.Text);
        return dialog;
    }

    [Fact]
    public void BackToTheTitleKeepsTheRunAndANewGameOverItIsAskedAboutFirst()
    {
        BeginARun();
        AnswerOnce();
        var card = _game.CardOnScreen!.id;
        var stats = (_game.Money, _game.Relations, _game.Achievement, _game.Poll, _game.Years);

        OpenTheSettings();
        _game.ClickText("返回标题");
        _game.WaitForText("继续上一局", limit: 2);
        Assert.Equal([UIPanel.LoadingPanel], _game.OpenPanels);

        // 开始游戏 over the saved run asks; no leaves the title and the run as they were.
        _game.ClickText(LoadingPanelView.StartText);
        var dialog = Asked(LoadingPanel.DiscardQuestion);
        _game.Host.Click(dialog._noBtn!.SceneObject);
        _game.RunFor(1.5f);
        Assert.Equal([UIPanel.LoadingPanel], _game.OpenPanels);
        Assert.NotNull(SavedRunStore.GetInstance().Pending);

        _game.ClickText("继续上一局");
        _game.WaitUntil(() => _game.CardOnScreen is not null && Play.AcceptsInput, "the run to go on");
        Assert.Equal(card, _game.CardOnScreen!.id);
        Assert.Equal(stats, (_game.Money, _game.Relations, _game.Achievement, _game.Poll, _game.Years));

        // This time yes: the name entry shows the name last used, and the run begins anew.
        OpenTheSettings();
        _game.ClickText("返回标题");
        _game.WaitForText("继续上一局", limit: 2);
        _game.ClickText(LoadingPanelView.StartText);
        _game.Host.Click(Asked(LoadingPanel.DiscardQuestion)._yesBtn!.SceneObject);
        _game.WaitUntil(() => _game.OpenPanels.SequenceEqual([UIPanel.GameingPanel]), "the play screen");
        _game.WaitForText("踏上仕途");
        Assert.Equal(("张", "三"), (Play._setName!._familyName!.Text, Play._setName._lastName!.Text));
        _game.ClickText("踏上仕途");
        _game.WaitUntil(() => Play.AcceptsInput, "the new run's first card");
        Assert.Equal(22, _game.Years);
    }

    [Fact]
    public void QuittingDuringARunIsAskedOnceAndEscOrNoKeepsPlaying()
    {
        BeginARun();
        var window = (HeadlessWindow)Screen.Window;
        OpenTheSettings();
        _game.ClickText("退出游戏");
        Asked(SettingPanel.QuitQuestion);
        _game.PressKey(Keys.Escape);
        Assert.Null(ConfirmDialog.Current);
        Assert.False(window.QuitRequested);

        _game.ClickText("退出游戏");
        Asked(SettingPanel.QuitQuestion);
        _game.Host.Step();
        _game.PressKey(Keys.Enter);
        Assert.True(window.QuitRequested);
    }

    [Fact]
    public void BeforeARunBeginsQuittingIsAtOnceAndThereIsNoWayBackToTheTitle()
    {
        _game.StartFromTheTitle();
        _game.WaitForText("踏上仕途");
        // The name entry covers the gear; Esc still opens the settings.
        _game.PressKey(Keys.Escape);
        _game.WaitForText("设置");
        Assert.False(_game.Find.IsShown(Sheet + "BackButton"));
        _game.ClickText("退出游戏");
        Assert.Null(ConfirmDialog.Current);
        Assert.True(((HeadlessWindow)Screen.Window).QuitRequested);
    }

    [Fact]
    public void TheSettingsShowTheWindowAsItIsAndConfirmingSwitchesNothing()
    {
        BeginARun();
        // A window dragged to a size of its own, while the stored choice is full screen.
        Screen.Window.SetResolution(1280, 720, false);
        OpenTheSettings();

        Assert.Equal("窗口", _game.Find.Object(Sheet + "WindowDropdown")!.GetComponent<Dropdown>()!.CaptionText!.Text);
        Assert.Equal("1280 × 720", _game.Find.Object(Sheet + "ResolutionDropdown")!.GetComponent<Dropdown>()!.CaptionText!.Text);
        _game.ClickText("确定");
        _game.RunFor(0.2f);

        Assert.Equal((1280, 720, false), (Screen.Width, Screen.Height, Screen.FullScreen));
    }
}

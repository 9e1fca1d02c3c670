using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>
/// Every sound from the title's start button to the first cards is decoded ahead on workers, so none is
/// decoded on the frame it first plays.
/// </summary>
public sealed class StartPathSoundsTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSoundsHeardFromTheStartPressToTheThirdCardAreAllDecodedAhead()
    {
        Assert.True(_game.Boot());
        _game.WaitForText(LoadingPanelView.StartText);
        Audio.ClearRequests();
        _game.StartFromTheTitle();
        var panel = _game.Panel<GameingPanel>()!;
        _game.Host.Click(panel._setName!._sureBtn!.SceneObject);
        for (var card = 0; card < 3; card++)
        {
            _game.WaitUntil(() => panel.AcceptsInput, "the card to take a drag");
            var y = _game.Host.WindowHeight / 3f;
            var half = _game.Host.WindowWidth / 2f;
            _game.Drag(new Vector2(half, y), new Vector2(half + 300, y), 12);
            _game.RunFor(1);
        }

        var heard = _game.Host.SoundsRequested.Select(s => s.Name).Distinct().ToArray();
        Assert.Contains(DefaultConst.StartGame, heard);
        Assert.Contains(DefaultConst.Turnthepage, heard);
        // The title's music is decoded ahead as the window opens.
        var ahead = LoadingPanelView.Sounds.Concat(GameingPanelView.Sounds).Append(DefaultConst.BGM02).ToHashSet();
        Assert.Equal([], heard.Where(name => !ahead.Contains(name)).ToArray());
    }

    [Fact]
    public void EverySoundListedToDecodeAheadIsInThePackage()
    {
        var listed = LoadingPanelView.Sounds.Concat(GameingPanelView.Sounds).Distinct().ToArray();
        MusicWarmUp.Start(listed);
        Assert.Equal([], listed.Where(name => MusicWarmUp.Take(name) is null).ToArray());
    }
}

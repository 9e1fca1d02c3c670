/*
 * Boots the game's start-up entry inside a headless host and checks what it leaves behind. The
 * host is created per test, but each test calls GameScene.Load itself before it reads the service
 * lists, the scene or the boot table.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Start;

namespace Shitu.Game.Tests.Core;

public sealed class MainSceneTests : CleanCore
{
    private readonly HeadlessHost _host;

    public MainSceneTests() => _host = new HeadlessHost();

    /// <summary>
    /// The base clean-up runs first, while the host still exists.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void CreatingTheEntryBootsEveryStartUpServiceInOrderWithTheShippedContent()
    {
        GameScene.Load();

        string[] plain = ["GameData", "CardsData", "CardsPondData", "EndData", "BestWordsData", "GeneralMethod",
                          "PlayerData", "AchievementData", "BuffData", "DirtyData", "ObjectPoolService"];
        // A sequence comparison: a service that starts too early or too late fails here just like
        // a missing one.
        Assert.Equal(plain, SingleManager.Singletons.Select(s => s.GetType().Name));
        Assert.Equal(["ResourcesService", "AudioService", "UIManager"], SingleManager.MonoSingletons.Select(s => s.GetType().Name));
        Assert.All(SingleManager.Singletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
        Assert.All(SingleManager.MonoSingletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
    }

    [Fact]
    public void ThePanelRootFillsTheCanvas()
    {
        GameScene.Load();
        var panelRoot = _host.Scene.Find("Canvas/Panel");
        Assert.NotNull(panelRoot);
        // Anchors from (0,0) to (1,1) span the whole parent.
        Assert.Equal(Vector2.One, panelRoot.Layout!.AnchorMax);
        Assert.Equal(Vector2.Zero, panelRoot.Layout.AnchorMin);
    }

    [Fact]
    public void EachBootStepRequestsTheServiceItNames()
    {
        GameScene.Load();
        foreach (var step in Boot.Sequence) Assert.Equal(step.Service, step.Request().GetType().Name);
    }
}

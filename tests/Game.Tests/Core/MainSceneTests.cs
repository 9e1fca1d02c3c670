/*
 * Boots the game by adding MainScene to an object in a headless scene, then compares the
 * registered singletons with fixed lists. The constructor sets up the host and a Canvas with a
 * Panel child before the entry is created.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public class MainSceneTests : CleanCore
{
    private readonly HeadlessHost _host;

    public MainSceneTests()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        new SceneObject("Panel").Node.SetParent(canvas.Node);
    }

    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void CreatingTheEntryBootsEveryStartUpServiceInOrderWithTheShippedContent()
    {
        new SceneObject("Main").AddComponent<MainScene>();

        // Assert.Equal compares sequences in order, so adding, removing or moving a start-up
        // service means changing these lists too. Plain and scene-bound singletons are registered
        // apart, so their order relative to one another is not checked.
        string[] plain = ["GameData", "CardsData", "CardsPondData", "EndData", "BestWordsData", "GeneralMethod",
                          "PlayerData", "AchievementData", "BuffData", "DirtyData", "ObjectPoolService"];
        Assert.Equal(plain, SingleManager.Singletons.Select(s => s.GetType().Name));
        Assert.Equal(["ResourcesService", "AudioService", "UIManager"], SingleManager.MonoSingletons.Select(s => s.GetType().Name));
        Assert.All(SingleManager.Singletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
        Assert.All(SingleManager.MonoSingletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
    }

    [Fact]
    public void EachBootStepRequestsTheServiceItNames()
    {
        // A step holds its service name and its request separately; running the request shows that
        // the two agree.
        foreach (var step in Boot.Sequence) Assert.Equal(step.Service, step.Request().GetType().Name);
    }
}

/*
 * Loads the whole game scene in a headless host and checks what must hold before any frame is
 * stepped: the store id equals the one in the assembly's metadata, and the services are in their
 * normal state.
 */
using System.Reflection;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Start;

namespace Shitu.Game.Tests.Screens;

public class MainSceneTests : GameStateTest
{
    [Fact]
    public void TheStoreApplicationIdComesFromTheBuildAndEveryServiceIsUpBeforeTheFirstFrame()
    {
        using var host = new HeadlessHost();
        var built = typeof(MainScene).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == AppId_t.BuildSetting).Value;

        var entry = GameScene.Load();

        Assert.Equal(built, entry.AppId.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Both lists count together, so adding or removing a singleton of either kind changes this
        // number.
        Assert.Equal(14, SingleManager.Singletons.Count + SingleManager.MonoSingletons.Count);
        Assert.All(SingleManager.Singletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
        Assert.All(SingleManager.MonoSingletons, s => Assert.Equal(SingletonStateEnum.Normal, s.SingletonState));
    }
}

using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>Where an achievement list would hang its rows; the game shows none, so it has nothing to prepare.</summary>
public sealed class AchievementDataManager : Behaviour
{
    public RectLayout? transform;
    public ObjectPool? objectPool;

    public void Init()
    {
    }
}

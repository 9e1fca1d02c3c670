using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// After a choice the gauges are heard moving: a rising step when the stats gained more than they lost, a
/// falling one otherwise. It comes as the card has flown off, after the page turn rather than over it.
/// </summary>
public static class GaugeSound
{
    public const float AfterTheChoice = 0.4f;

    public static (int Money, int Relations, int Achievement, int Poll) Stats(GameingValue value) =>
        (value.money, value.relations, value.achievement, value.poll);

    public static void Play((int Money, int Relations, int Achievement, int Poll)? before, GameingValue after, EngineObject owner)
    {
        if (before is not { } was) return;
        var now = Stats(after);
        var change = (now.Money - was.Money) + (now.Relations - was.Relations) + (now.Achievement - was.Achievement) + (now.Poll - was.Poll);
        var any = now != was;
        if (!any) return;
        var sound = change >= 0 ? SoundNames.GaugeUp : SoundNames.GaugeDown;
        Tweens.DelayedCall(AfterTheChoice, () => AudioService.PlayMusic_Clip(sound)).SetTarget(owner);
    }
}

namespace Shitu.Game.Tests.Content;

/// <summary>A clock stopped at one moment, in a time zone with no offset.</summary>
internal sealed class FixedClock(DateTime moment) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(moment, DateTimeKind.Utc));
}

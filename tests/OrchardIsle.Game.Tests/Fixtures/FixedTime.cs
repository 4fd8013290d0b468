using System;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>A clock stopped at one moment, in a time zone of UTC.</summary>
internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
}

namespace Quillmere.Game.Tests;

/// <summary>A clock the test sets and moves, in a time zone of UTC so local and universal time agree.</summary>
sealed class TestClock : TimeProvider
{
    public TestClock(DateTime start) => now = new DateTimeOffset(start, TimeSpan.Zero);

    public DateTimeOffset now;

    public DateTime Local => now.DateTime;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => now += by;

    public void Set(DateTime local) => now = new DateTimeOffset(local, TimeSpan.Zero);
}

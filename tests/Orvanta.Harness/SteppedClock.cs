/*
 * Keeps one tick counter behind both the timestamp and the UTC time, so the two move together, and
 * only through Advance.
 */
namespace Orvanta.Harness;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2026, 3, 10, 14, 0, 0, TimeSpan.Zero);

    private long _ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// Makes one timestamp unit equal one tick, so GetUtcNow can add it unconverted.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp());
}

namespace SkarnVale.Tests.Support;

/// <summary>A clock and calendar that move only when told to. Readable from any thread.</summary>
internal sealed class ManualTime : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>The calendar's date at the clock's zero. Change it to move the calendar but not the monotonic clock.</summary>
    public DateTimeOffset Epoch { get; set; } = new(2026, 3, 5, 14, 7, 9, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>How far each reading moves the clock, for code that spins on it.</summary>
    public TimeSpan Drift { get; set; }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(double seconds) =>
        Interlocked.Add(ref _elapsedTicks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    public override long GetTimestamp() => Interlocked.Add(ref _elapsedTicks, Drift.Ticks);

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(Interlocked.Read(ref _elapsedTicks));
}

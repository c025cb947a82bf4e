namespace Quillmere.Driver;

/// <summary>A clock that moves only when told to. The app and its server share it.</summary>
public sealed class VirtualClock : TimeProvider
{
    long ticks = new DateTime(2026, 3, 9, 7, 5, 0).Ticks;
    long elapsed;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    /// <summary>Only <see cref="Advance"/> moves it: a timestamp never goes back.</summary>
    public override long GetTimestamp() => Interlocked.Read(ref elapsed);

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref ticks, by.Ticks);
        Interlocked.Add(ref elapsed, by.Ticks);
    }

    /// <summary>Sets the date and time back or on, as a person or a time sync does: no time passes.</summary>
    public void Set(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}

namespace Quillmere.Driver;

/// <summary>A clock that moves only when told to. The app and its server share it.</summary>
public sealed class VirtualClock : TimeProvider
{
    long ticks = new DateTime(2026, 3, 9, 7, 5, 0).Ticks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}

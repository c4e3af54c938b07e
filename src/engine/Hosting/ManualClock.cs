namespace Zintavo.Engine.Hosting;

/// <summary>A clock that moves only when it is told to. It starts at the real date and time.</summary>
public sealed class ManualClock : TimeProvider
{
    readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());
}

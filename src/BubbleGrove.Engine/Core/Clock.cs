namespace BubbleGrove.Engine.Core;

/// <summary>The wall clock: real date and time, as lives, daily features and cool-downs read it.</summary>
public interface IClock
{
    /// <summary>The current moment in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The current local date and time of the player.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that tests set and advance by hand.</summary>
public sealed class FakeClock(DateTime utcNow, TimeSpan? localOffset = null) : IClock
{
    /// <summary>Offset of the player's local time from UTC.</summary>
    public TimeSpan LocalOffset { get; set; } = localOffset ?? TimeSpan.Zero;

    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}

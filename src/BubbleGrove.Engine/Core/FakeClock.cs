namespace BubbleGrove.Engine.Core;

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

/*
 * Reads the system time afresh on each access, so successive values can differ.
 */
namespace BubbleGrove.Engine.Core;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
}

namespace BubbleGrove.Engine.Core;

/// <summary>The wall clock: real date and time, as lives, daily features and cool-downs read it.</summary>
public interface IClock
{
    /// <summary>The current moment in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The current local date and time of the player.</summary>
    DateTime Now { get; }
}

namespace BubbleGrove.Game.Platform;

/// <summary>What the game asks of an analytics service: set-up, then named events with one integer parameter.</summary>
public interface IAnalytics
{
    /// <summary>Prepares the service; false when it cannot be used (its events are then dropped).</summary>
    bool Initialise();

    void LogEvent(string name, string parameter, int value);
}

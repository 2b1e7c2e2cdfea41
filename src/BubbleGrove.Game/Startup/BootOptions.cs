namespace BubbleGrove.Game.Startup;

/// <summary>How the game was asked to start (command line of the desktop entry, or a test).</summary>
public sealed class BootOptions
{
    /// <summary>Go straight into this level instead of the start screen.</summary>
    public int? Level { get; init; }

    /// <summary>A panel kind to open once the level is playable (to look at a panel over a level).</summary>
    public string? Panel { get; init; }

    /// <summary>Language column to use instead of the stored or device language.</summary>
    public string? Language { get; init; }
}

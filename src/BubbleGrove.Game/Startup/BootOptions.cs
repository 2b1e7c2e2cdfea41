namespace BubbleGrove.Game.Startup;

/// <summary>How the game was asked to start (command line of the desktop entry, or a test).</summary>
public sealed class BootOptions
{
    /// <summary>Go straight into this level instead of the start screen.</summary>
    public int? Level { get; init; }

    /// <summary>A panel kind to open once the level is playable (to look at a panel over a level).</summary>
    public string? Panel { get; init; }

    /// <summary>Language column to use for this run instead of the stored or device language (not stored).</summary>
    public string? Language { get; init; }

    /// <summary>Go straight to the map instead of the start screen.</summary>
    public bool Map { get; init; }

    /// <summary>With <see cref="Map"/>: the chapter to show (0 to 29) instead of the player's chapter.</summary>
    public int? Chapter { get; init; }

    /// <summary>Host of the web site whose "Date" header gives the network day; null or empty: the device day, no request.</summary>
    public string? TimeHost { get; init; }

    /// <summary>The system locale ("fr_FR.UTF-8"); null when the platform names none.</summary>
    public string? SystemLocale { get; init; }
}

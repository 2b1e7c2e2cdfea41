namespace BubbleGrove.Bot;

/// <summary>How the bot plays one level.</summary>
public sealed record BotOptions
{
    /// <summary>Seed of the game's randomness and of the bot's own tie-breaks.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Shots the level gets instead of its file's count (0: the file's), stored as the per-level override a player's data can hold.</summary>
    public int Shots { get; init; }

    /// <summary>Use full bucket gauges as soon as they are ready.</summary>
    public bool BucketPowers { get; init; } = true;

    /// <summary>
    /// In-play boosters of each kind the player holds at the start (0: none, the bot plays without
    /// them); the bot presses one when no landing of its bubbles bursts anything.
    /// </summary>
    public int Boosters { get; init; }

    /// <summary>Use the swap when the next bubble lands better.</summary>
    public bool Swap { get; init; } = true;

    /// <summary>Tap points tried per shot, spread over the shooter's whole fan.</summary>
    public int TapPoints { get; init; } = 96;

    /// <summary>Play out the end of a won level (clearing and fireworks) so the final score counts; off, a win ends the play at once.</summary>
    public bool FinishWins { get; init; } = true;

    /// <summary>The content folder (null: the one the game finds itself).</summary>
    public string? ContentRoot { get; init; }

    /// <summary>A folder of level files played instead of the shipped ones (null: the shipped ones).</summary>
    public string? LevelDir { get; init; }
}

namespace BubbleGrove.Bot;

/// <summary>How one play of a level ended.</summary>
public sealed record PlayResult
{
    public int Level { get; init; }
    public int Seed { get; init; }

    /// <summary>"won", "out-of-shots", "stuck" (nothing could be done for a long time), "load-failed".</summary>
    public string Outcome { get; init; } = "";

    public bool Won => Outcome == "won";

    /// <summary>Shots fired by the bot.</summary>
    public int ShotsFired { get; init; }

    /// <summary>Shots the game counted as used (the ice bucket's three frozen shots cost one).</summary>
    public int ShotsUsed { get; init; }

    /// <summary>Shots left when the goal was complete (0 on a loss).</summary>
    public int ShotsLeft { get; init; }

    /// <summary>Score at the end (after the clearing and fireworks of a win when those were played out).</summary>
    public int Score { get; init; }

    /// <summary>Stars reached.</summary>
    public int Stars { get; init; }

    /// <summary>Swaps and bucket powers used.</summary>
    public int Swaps { get; init; }
    public int Powers { get; init; }

    /// <summary>In-play boosters pressed.</summary>
    public int Boosters { get; init; }

    /// <summary>Frames stepped.</summary>
    public long Frames { get; init; }

    /// <summary>Why the level did not load, or what got stuck.</summary>
    public string? Fault { get; init; }

    public override string ToString() =>
        FormattableString.Invariant($"level {Level} seed {Seed}: {Outcome} shots={ShotsFired} left={ShotsLeft} score={Score} stars={Stars} swaps={Swaps} powers={Powers}{(Boosters > 0 ? $" boosters={Boosters}" : "")} frames={Frames}{(Fault != null ? " fault=" + Fault : "")}");
}

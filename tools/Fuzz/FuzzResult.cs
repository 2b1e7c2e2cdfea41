namespace BubbleGrove.Fuzz;

/// <summary>The kinds of <see cref="FuzzOutcome"/>.</summary>
public enum FuzzResult
{
    /// <summary>The level was accepted and played for a few shots.</summary>
    Played,

    /// <summary>The level or table was refused with a short message.</summary>
    Refused,

    /// <summary>An exception escaped, or the refusal was not one short line: a fault of the game.</summary>
    Crashed,
}

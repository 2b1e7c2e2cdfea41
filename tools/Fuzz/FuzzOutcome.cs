namespace BubbleGrove.Fuzz;

/// <summary>What one hostile input did to the game: played, refused with a message, or broke it.</summary>
public sealed record FuzzOutcome(FuzzResult Result, string Detail)
{
    /// <summary>Longest fault message that still counts as one clear line.</summary>
    public const int MaxMessageLength = 400;
}

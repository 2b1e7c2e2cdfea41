namespace BubbleGrove.Game.Data;

/// <summary>Session values the level flow sets when it moves on to the next challenge level.</summary>
public sealed partial class DataManager
{
    /// <summary>The level picked on the map for the development loader (0: none).</summary>
    public int SelectLevel;
}

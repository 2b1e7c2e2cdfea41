namespace BubbleGrove.Game.Board;

/// <summary>Flags the end of a level leaves for the map, and the failure streak.</summary>
public sealed partial class LevelManager
{
    /// <summary>What the map does on return from a level (read by the map).</summary>
    public bool bRstart2, bRstart3, bRstart4, bRstart5, bRstart6;

    /// <summary>Losses in a row of the same level, and that level.</summary>
    public int iFailure, iLastFailureLevelID;
}

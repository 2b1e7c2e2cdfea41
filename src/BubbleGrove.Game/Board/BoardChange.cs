namespace BubbleGrove.Game.Board;

/// <summary>What changed about a bubble, as the board announces it (<see cref="BubbleSpawner.BubbleChanged"/>).</summary>
public enum BoardChange
{
    /// <summary>Its record (key, cell) was set.</summary>
    Cell,

    /// <summary>Its burst mark changed.</summary>
    BurstMark,

    /// <summary>Its loose or falling mark changed.</summary>
    FallMark,

    /// <summary>It was marked as changed in this shot.</summary>
    Checked,

    /// <summary>It is being destroyed.</summary>
    Gone,
}

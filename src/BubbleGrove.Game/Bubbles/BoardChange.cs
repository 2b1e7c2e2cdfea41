namespace BubbleGrove.Game.Bubbles;

/// <summary>What changed about a bubble, as the board announces it (<see cref="BoardCells.Changed"/>).</summary>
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

    /// <summary>It entered a cell of the board.</summary>
    Placed,

    /// <summary>It left a cell of the board (taken out, or another bubble put there).</summary>
    Vacated,

    /// <summary>Its key (and so its kind and picture) changed.</summary>
    Key,

    /// <summary>An overlay was put on it (a level layer at build, a web during play).</summary>
    Overlay,
}

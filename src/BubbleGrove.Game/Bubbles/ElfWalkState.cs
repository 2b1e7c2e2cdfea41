namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What the moving elf's walk keeps between steps: where the stored path ends, its waypoints and
/// the two guards the shooter waits on. It belongs to one level scene, so nothing of a won walk
/// reaches the next level.
/// </summary>
public sealed class ElfWalkState
{
    /// <summary>Row and column of the cell where the stored path ends (−1 at start).</summary>
    public int Tx = -1, Ty = -1;

    /// <summary>Number of waypoints of the stored path.</summary>
    public int TCount;

    /// <summary>Waypoints of the stored path in the board's space.</summary>
    public readonly List<Vector3> Twaypoints = new();

    /// <summary>Set to 0 when a walk starts.</summary>
    public int iPosIndex;

    /// <summary>A path has been stored and the elf is walking or about to walk it.</summary>
    public bool bpath;

    /// <summary>The figure is walking.</summary>
    public bool bpath2;
}

namespace BubbleGrove.Game.Bubbles;

/// <summary>One cell of the moving elf's walk map: wall or open, with the search's costs and parent.</summary>
public sealed class NodeItem
{
    public NodeItem(bool isWall, int x, int y)
    {
        this.isWall = isWall;
        this.x = x;
        this.y = y;
        pos = new Vector3(x, y, 0);
    }

    /// <summary>The cell holds a bubble, or does not exist (column 10 of an odd row).</summary>
    public bool isWall;

    /// <summary>Row and column as numbers, z 0.</summary>
    public Vector3 pos;

    /// <summary>Row.</summary>
    public int x;

    /// <summary>Column.</summary>
    public int y;

    public int gCost, hCost;

    /// <summary>The node the search reached this one from.</summary>
    public NodeItem? parent;

    // Marks of the search that last touched this node (a search number, so nothing needs clearing).
    internal int openMark, closedMark;

    /// <summary>Cost so far plus the estimate to the target.</summary>
    public int fCost => gCost + hCost;
}

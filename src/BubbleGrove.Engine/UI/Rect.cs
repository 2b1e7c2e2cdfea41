using System.Numerics;

namespace BubbleGrove.Engine.UI;

/// <summary>A rectangle in a UI object's local space: canvas pixels, y up, (x, y) its bottom-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Left edge.</summary>
    public float xMin => x;

    /// <summary>Bottom edge.</summary>
    public float yMin => y;

    /// <summary>Right edge.</summary>
    public float xMax => x + width;

    /// <summary>Top edge.</summary>
    public float yMax => y + height;

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + width / 2, y + height / 2);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}

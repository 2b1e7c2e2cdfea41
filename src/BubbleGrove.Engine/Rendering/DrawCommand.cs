using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// One thing to draw, in design pixels of the 720x1280 screen (origin top-left, y down).
/// Sprites and rectangles are placed by <see cref="Position"/> (where the pivot lands) and
/// <see cref="Size"/>, turned by <see cref="Rotation"/> degrees clockwise about the pivot.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Vector2 Position;
    public Vector2 Size;
    /// <summary>Pivot as a fraction of the size from the top-left.</summary>
    public Vector2 Pivot;
    public float Rotation;
    public Color Color;
    public bool FlipX, FlipY;
    public FillMethod Fill;
    public float FillAmount;
    /// <summary>Horizontal: 0 fills from the left; Vertical: 0 from the bottom; Radial: 0 starts at the top, going clockwise.</summary>
    public int FillOrigin;
    /// <summary>Corner radius of rectangles, thickness of lines and rings.</summary>
    public float Radius, Thickness;
    /// <summary>Second point of a line.</summary>
    public Vector2 End;
    public string? Text;
    public string? Font;
    public float FontSize;
    public TextAlign Align;
    public TextVAlign VAlign;
    public Color OutlineColor;
    public float OutlineWidth;
    public bool HasClip;
    public RectF Clip;
    /// <summary>Name of the object that issued the command, for tests and debugging.</summary>
    public string? Source;
}

using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public struct Color(float r, float g, float b, float a = 1f) : IEquatable<Color>
{
    public float r = r, g = g, b = b, a = a;

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 0-255 components.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return h.Length switch
        {
            6 => FromBytes(P(0), P(2), P(4)),
            8 => FromBytes(P(0), P(2), P(4), P(6)),
            _ => throw new FormatException($"Not a colour: '{hex}'."),
        };
    }

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public readonly bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}

/// <summary>An integer rectangle in pixels (x, y from the top-left).</summary>
public readonly record struct RectInt(int X, int Y, int W, int H);

/// <summary>A rectangle in design pixels (x, y of the top-left corner, y down).</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectF Intersect(RectF o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + W, o.X + o.W);
        var y1 = Math.Min(Y + H, o.Y + o.H);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>A picture: a region of an atlas texture with a pivot and a pixel density.</summary>
public sealed class Sprite(string name, string texture, RectInt source)
{
    /// <summary>Resource path of the picture ("Img/bubble/1").</summary>
    public string Name { get; } = name;

    /// <summary>Content path of the atlas PNG ("Img/bubbles.png").</summary>
    public string Texture { get; } = texture;

    /// <summary>Region of the atlas in pixels.</summary>
    public RectInt Source { get; } = source;

    /// <summary>Pivot as a fraction of the size, (0, 0) at the bottom-left.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit = 100f;

    /// <summary>Nine-slice borders, zero for a plain picture.</summary>
    public Border Border;

    /// <summary>Size in pixels.</summary>
    public Vector2 PixelSize => new(Source.W, Source.H);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    public override string ToString() => Name;
}

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Horizontal alignment of text in its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Vertical alignment of text in its box.</summary>
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>What a draw command draws.</summary>
public enum DrawKind { Sprite, Rect, Circle, Ring, Line, Text }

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

/// <summary>The commands of one frame, in drawing order.</summary>
public sealed class RenderList
{
    private readonly List<DrawCommand> commands = new(1024);

    /// <summary>Colour the screen is cleared with.</summary>
    public Color ClearColor = Color.black;

    public IReadOnlyList<DrawCommand> Commands => commands;

    public int Count => commands.Count;

    public void Add(in DrawCommand c) => commands.Add(c);

    public void Clear() => commands.Clear();

    internal List<DrawCommand> Raw => commands;
}

/// <summary>Draws a frame's commands (the window) and measures text.</summary>
public interface IRenderer
{
    /// <summary>Draws the frame.</summary>
    void Render(RenderList frame);

    /// <summary>Width and height in design pixels of a single line of text.</summary>
    Vector2 MeasureText(string? font, string text, float fontSize);
}

/// <summary>Something that draws in the world, seen through the camera.</summary>
public interface IWorldRenderable
{
    int SortingLayer { get; }
    int SortingOrder { get; }
    /// <summary>World z; larger is farther, drawn first among equals.</summary>
    float Depth { get; }
    void Collect(RenderList list, Camera camera);
}

/// <summary>Something drawn over the world in screen space (a UI canvas).</summary>
public interface IOverlayRenderable
{
    /// <summary>Overlays of higher order draw on top.</summary>
    int OverlayOrder { get; }
    void Collect(RenderList list);
}

/// <summary>Something with a tint colour that tweens can fade and recolour.</summary>
public interface IColored
{
    Color color { get; set; }
}

/// <summary>Something with an opacity of its own (a canvas group) that tweens can fade.</summary>
public interface IAlpha
{
    float alpha { get; set; }
}

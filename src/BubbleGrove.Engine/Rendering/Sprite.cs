using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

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

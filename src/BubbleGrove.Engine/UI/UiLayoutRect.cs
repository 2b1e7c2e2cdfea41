using System.Numerics;

namespace BubbleGrove.Engine.UI;

/// <summary>The rect of a layout object; the defaults are a centred 100x100 box.</summary>
public sealed class UiLayoutRect
{
    public Vector2 AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f), Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 100);
    public Vector2 Scale = Vector2.One;
    public float Rotation;
}

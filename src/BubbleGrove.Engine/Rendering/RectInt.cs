using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>An integer rectangle in pixels (x, y from the top-left).</summary>
public readonly record struct RectInt(int X, int Y, int W, int H);

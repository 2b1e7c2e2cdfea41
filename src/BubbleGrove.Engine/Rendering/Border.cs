/*
 * Holds one pixel width per side; IsZero is true only when all are zero.
 */
using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Horizontal alignment of text in its box.</summary>
public enum TextAlign { Left, Center, Right }

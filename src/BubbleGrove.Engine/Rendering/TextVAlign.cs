using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Vertical alignment of text in its box.</summary>
public enum TextVAlign { Top, Middle, Bottom }

using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Shapes drawn in the world.</summary>
public enum ShapeKind { Circle, Ring, Rect, Line }

using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind { Sprite, Rect, Circle, Ring, Line, Text }

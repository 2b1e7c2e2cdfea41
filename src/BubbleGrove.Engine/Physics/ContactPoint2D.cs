using BubbleGrove.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>One point where two solid colliders touch.</summary>
/// <param name="point">World position of the contact.</param>
/// <param name="normal">Unit normal pointing from the other collider towards the receiving one.</param>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);

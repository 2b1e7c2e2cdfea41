using BubbleGrove.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>The first collider a ray met; empty (false) when it met none.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    /// <summary>The hit object's transform, or null.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>The hit collider's body, or null.</summary>
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    /// <summary>True when the ray hit something.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}

using BubbleGrove.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>Unity-style access to the current host's physics: gravity, the layer matrix and queries.</summary>
public static class Physics2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private static PhysicsWorld World => PhysicsWorld.For(GameHost.Current);

    /// <summary>Acceleration of bodies with gravity scale 1.</summary>
    public static Vector2 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Makes two layers pass through each other (or collide again with <paramref name="ignore"/> false).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Matrix.SetCollides(layer1, layer2, !ignore);

    /// <summary>True when the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Matrix.Collides(layer1, layer2);

    /// <summary>The layers a layer accepts, one bit per layer.</summary>
    public static int GetLayerCollisionMask(int layer) => World.Matrix.GetMask(layer);

    /// <summary>Replaces the whole matrix: 32 masks, one per layer; two layers meet when each mask holds the other.</summary>
    public static void SetLayerCollisionMatrix(IReadOnlyList<int> masks) => World.Matrix.SetRows(masks);

    /// <summary>The collider under a world point nearest the camera (triggers included), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>Every collider under a world point, nearest the camera first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.OverlapPointAll(point, layerMask);

    /// <summary>The collider nearest the camera overlapping a disc (triggers included), or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircle(point, radius, layerMask);

    /// <summary>Every collider overlapping a disc, nearest the camera first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>The first collider along a ray (triggers included).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>Moves bodies to transforms that code changed, ahead of the next step.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}

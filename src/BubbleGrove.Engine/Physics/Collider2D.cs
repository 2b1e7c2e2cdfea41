using BubbleGrove.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// A shape that takes part in physics while enabled. It rides on the <see cref="Rigidbody2D"/>
/// of its object when there is one and is a static body of its own otherwise. Shapes are in the
/// object's local space and follow its scale.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;

    private bool trigger;
    private Vector2 offsetValue;
    private PhysicsMaterial2D? material;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal readonly List<Fixture> fixtures = new(1);
    internal PhysicsWorld? world;
    internal Body? body;
    internal Body? ownBody;
    internal int registryIndex = -1;
    internal Vector2 builtScale;
    internal int appliedLayer = -1;
    internal int appliedMatrixVersion = -1;
    internal int appliedMaterialVersion;
    internal Vector2 ownPosition;
    internal float ownRotation;

    /// <summary>A trigger reports overlaps but never pushes anything.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            // Rebuilt rather than flipped so the old contacts end under their old kind.
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>Surface properties; null uses friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set
        {
            material = value;
            ApplyMaterial();
        }
    }

    /// <summary>The body this collider rides on, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => body?.Tag as Rigidbody2D;

    /// <summary>True when the world point lies inside this collider's shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        world?.SyncTransforms();
        var p = point.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    protected sealed override void OnEnable() => PhysicsWorld.For(Host).AttachCollider(this);

    protected sealed override void OnDisable() => world?.DetachCollider(this);

    /// <summary>Rebuilds the fixtures after a change of size, offset or points.</summary>
    protected void ShapeChanged() => world?.RebuildCollider(this);

    /// <summary>Adds this collider's shapes, in the object's space scaled by <paramref name="scale"/>.</summary>
    internal abstract void AddShapes(List<Shape> into, Vector2 scale);

    /// <summary>The centre offset scaled into body space.</summary>
    protected AVector2 ScaledOffset(Vector2 scale) => (offsetValue * scale).ToAether();

    internal void CreateFixtures(Body target, List<Shape> scratch)
    {
        body = target;
        var s = transform.lossyScale;
        builtScale = new Vector2(s.X, s.Y);
        scratch.Clear();
        AddShapes(scratch, builtScale);
        foreach (var shape in scratch)
        {
            var f = target.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = trigger;
            fixtures.Add(f);
        }
        ApplyMaterial();
        ApplyFilter(world!.Matrix);
    }

    internal void DestroyFixtures()
    {
        if (body == null) return;
        foreach (var f in fixtures) body.Remove(f);
        fixtures.Clear();
        body = null;
    }

    internal void ApplyFilter(LayerCollisionMatrix matrix)
    {
        var layer = gameObject.layer & (LayerCollisionMatrix.LayerCount - 1);
        appliedLayer = gameObject.layer;
        appliedMatrixVersion = matrix.Version;
        var category = (Category)(1 << layer);
        var mask = (Category)matrix.GetMask(layer);
        foreach (var f in fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    private void ApplyMaterial()
    {
        appliedMaterialVersion = material?.Version ?? 0;
        var friction = material?.friction ?? PhysicsMaterial2D.DefaultFriction;
        var restitution = material?.bounciness ?? 0f;
        foreach (var f in fixtures)
        {
            f.Friction = friction;
            f.Restitution = restitution;
        }
    }

    /// <summary>Picks up changes made since the last step: scale, layer, matrix, material, and for static colliders the pose.</summary>
    internal void SyncFromTransform(PhysicsWorld w)
    {
        transform.GetWorldPose(out var p, out var r, out var s);
        if (s.X != builtScale.X || s.Y != builtScale.Y)
        {
            w.RebuildCollider(this);
            return;
        }
        if (gameObject.layer != appliedLayer || w.Matrix.Version != appliedMatrixVersion) ApplyFilter(w.Matrix);
        if (material != null && material.Version != appliedMaterialVersion) ApplyMaterial();
        if (ownBody == null) return;
        if (p.X == ownPosition.X && p.Y == ownPosition.Y && r == ownRotation) return;
        ownPosition = new Vector2(p.X, p.Y);
        ownRotation = r;
        ownBody.SetTransform(ownPosition.ToAether(), r * AetherConvert.Deg2Rad);
    }
}

using BubbleGrove.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// The physics of one host: the bodies and colliders of its objects, stepped once per fixed
/// step after the components' FixedUpdate. Before a step the bodies take up what code changed on
/// the transforms; after it moving bodies write their pose back and the contact messages go out.
/// </summary>
public sealed class PhysicsWorld : IHostSystem
{
    private World world;

    // Bodies were added since the world was made: once all are gone again it is made afresh.
    private bool used;
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Shape> shapeScratch = new(2);
    private readonly List<Collider2D> colliderScratch = new();
    private readonly ContactTracker contacts = new();
    private readonly KinematicTriggerSweep kinematicTriggers = new();

    private PhysicsWorld() => world = NewWorld();

    private World NewWorld()
    {
        var w = new World(AVector2.Zero);
        w.ContactManager.BeginContact = OnBeginContact;
        w.ContactManager.EndContact = OnEndContact;
        return w;
    }

    // The engine's broad phase and contact lists keep traces of every body they held, and those
    // decide the order of later contacts. An emptied world (a new level) starts afresh, so a
    // level plays the same whatever ran before it.
    private void FreshIfEmpty()
    {
        if (used && colliders.Count == 0 && rigidbodies.Count == 0) world = NewWorld();
        used = true;
    }

    /// <summary>The physics of a host, created on first use.</summary>
    public static PhysicsWorld For(GameHost host) => host.GetSystem(static _ => new PhysicsWorld());

    /// <summary>Acceleration of bodies with gravity scale 1, world units per second squared.</summary>
    public Vector2 gravity = new(0, -9.81f);

    /// <summary>Which layers collide.</summary>
    public LayerCollisionMatrix Matrix { get; } = new();

    /// <summary>Steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Colliders in the simulation.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs of colliders touching or overlapping now.</summary>
    public int TouchingPairs => contacts.TouchingPairs;

    /// <summary>Physics runs after the other systems' fixed work.</summary>
    public int Order => 100;

    /// <summary>One step of the simulation, then the contact messages.</summary>
    public void FixedStep(GameHost host, float dt)
    {
        SyncTransforms();
        foreach (var rb in rigidbodies) rb.ApplyGravity(gravity);
        world.Step(dt);
        StepCount++;
        foreach (var rb in rigidbodies) rb.PushTransform();
        // Only colliders riding on kinematic bodies take part; without one (and with no overlap
        // of an earlier step left to end) the sweep has nothing to do.
        if (kinematicTriggers.Tracking || AnyKinematicBody()) kinematicTriggers.Run(world, colliders, contacts);
        contacts.Deliver();
    }

    private bool AnyKinematicBody()
    {
        foreach (var rb in rigidbodies)
            if (rb.body is { BodyType: BodyType.Kinematic, Enabled: true }) return true;
        return false;
    }

    /// <summary>Moves bodies to transforms that code changed and refreshes colliders whose scale, layer or material changed.</summary>
    public void SyncTransforms()
    {
        foreach (var rb in rigidbodies) rb.PullTransform();
        // A rebuild re-registers the collider, so walk a copy.
        colliderScratch.Clear();
        colliderScratch.AddRange(colliders);
        foreach (var c in colliderScratch) c.SyncFromTransform(this);
        colliderScratch.Clear();
    }

    // ---- queries ------------------------------------------------------------------------

    /// <summary>The collider under a world point (triggers included) nearest the camera, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        var hits = new List<Collider2D>();
        CollectAtPoint(point, layerMask, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider under a world point, nearest the camera (smallest z) first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        var hits = new List<Collider2D>();
        CollectAtPoint(point, layerMask, hits);
        return hits.ToArray();
    }

    private void CollectAtPoint(Vector2 point, int layerMask, List<Collider2D> hits)
    {
        SyncTransforms();
        var p = point.ToAether();
        var box = new AABB(p - new AVector2(nkast.Aether.Physics2D.Settings.Epsilon), p + new AVector2(nkast.Aether.Physics2D.Settings.Epsilon));
        world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && InMask(c, layerMask) && !hits.Contains(c) && f.TestPoint(ref p)) hits.Add(c);
            return true;
        }, ref box);
        SortByDepth(hits);
    }

    private static void SortByDepth(List<Collider2D> hits) => hits.Sort(static (a, b) =>
    {
        var z = a.transform.position.Z.CompareTo(b.transform.position.Z);
        return z != 0 ? z : a.id.CompareTo(b.id);
    });

    /// <summary>The collider nearest the camera that overlaps a disc (triggers included), or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        var hits = OverlapCircleAll(centre, radius, layerMask);
        return hits.Length > 0 ? hits[0] : null;
    }

    /// <summary>Every collider that overlaps a disc, nearest the camera (smallest z) first.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask)
    {
        if (radius <= 0) return OverlapPointAll(centre, layerMask);
        SyncTransforms();
        var probe = new CircleShape(radius, 1f);
        var probeTransform = new ATransform(centre.ToAether(), 0f);
        probe.ComputeAABB(out var box, ref probeTransform, 0);
        var hits = new List<Collider2D>();
        world.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask) || hits.Contains(c)) return true;
            f.Body.GetTransform(out var bodyTransform);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!Collision.TestOverlap(probe, 0, f.Shape, child, ref probeTransform, ref bodyTransform)) continue;
                hits.Add(c);
                break;
            }
            return true;
        }, ref box);
        SortByDepth(hits);
        return hits.ToArray();
    }

    /// <summary>The first collider along a ray from <paramref name="origin"/>; colliders the origin lies in are not hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var len = direction.Length();
        if (len <= 0 || distance <= 0) return default;
        // The solver needs a finite segment; farther than this nothing is placed.
        const float Far = 1e4f;
        var reach = MathF.Min(distance, Far);
        var end = origin + direction / len * reach;
        SyncTransforms();
        RaycastHit2D best = default;
        world.RayCast((f, p, n, fraction) =>
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask)) return -1;
            best = new RaycastHit2D(c, p.ToNumerics(), n.ToNumerics(), fraction * reach, fraction);
            return fraction;
        }, origin.ToAether(), end.ToAether());
        return best;
    }

    private static bool InMask(Collider2D c, int layerMask) => ((layerMask >> (c.gameObject.layer & 31)) & 1) != 0;

    // ---- registration -------------------------------------------------------------------

    internal void AttachRigidbody(Rigidbody2D rb)
    {
        FreshIfEmpty();
        rb.world = this;
        rb.CreateBody(world);
        rb.registryIndex = rigidbodies.Count;
        rigidbodies.Add(rb);
        // Colliders enabled before the body were static until now: move them onto it.
        foreach (var c in rb.gameObject.Components)
            if (c is Collider2D col && col.body != null) RebuildCollider(col);
    }

    internal void DetachRigidbody(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body == null) return;
        var riders = new List<Collider2D>();
        foreach (var c in colliders)
            if (c.body == body) riders.Add(c);
        foreach (var c in riders) DetachCollider(c);
        RemoveAt(rigidbodies, rb.registryIndex, static (r, i) => r.registryIndex = i);
        rb.registryIndex = -1;
        rb.ForgetBody();
        world.Remove(body);
        // Colliders still enabled (the body alone was switched off) become static ones.
        foreach (var c in riders)
            if (c.isActiveAndEnabled) AttachCollider(c);
    }

    internal void AttachCollider(Collider2D c)
    {
        if (c.body != null) return;
        FreshIfEmpty();
        c.world = this;
        var rb = c.gameObject.GetComponent<Rigidbody2D>();
        Body target;
        if (rb?.body != null)
        {
            target = rb.body;
        }
        else
        {
            var p = c.transform.position;
            c.ownPosition = new Vector2(p.X, p.Y);
            c.ownRotation = c.transform.rotationZ;
            target = world.CreateBody(c.ownPosition.ToAether(), c.ownRotation * AetherConvert.Deg2Rad, BodyType.Static);
            target.Tag = c;
            c.ownBody = target;
        }
        c.CreateFixtures(target, shapeScratch);
        c.registryIndex = colliders.Count;
        colliders.Add(c);
        (target.Tag as Rigidbody2D)?.ApplyMass();
    }

    internal void DetachCollider(Collider2D c)
    {
        var body = c.body;
        if (body == null) return;
        kinematicTriggers.Forget(c, contacts);
        c.DestroyFixtures();
        RemoveAt(colliders, c.registryIndex, static (x, i) => x.registryIndex = i);
        c.registryIndex = -1;
        if (c.ownBody != null)
        {
            world.Remove(c.ownBody);
            c.ownBody = null;
        }
        else
        {
            (body.Tag as Rigidbody2D)?.ApplyMass();
        }
    }

    internal void RebuildCollider(Collider2D c)
    {
        if (c.body == null) return;
        DetachCollider(c);
        if (c.isActiveAndEnabled) AttachCollider(c);
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    // ---- contacts (called inside the solver: record only) -------------------------------

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        var trigger = fa.IsSensor || fb.IsSensor;
        var relative = (fb.Body.LinearVelocity - fa.Body.LinearVelocity).ToNumerics();
        ContactPoint2D[]? points = null;
        if (!trigger)
        {
            contact.GetWorldManifold(out var normal, out var worldPoints);
            var n = contact.Manifold.PointCount;
            points = new ContactPoint2D[n];
            // The solver's normal points from A to B; A is pushed the other way.
            for (var i = 0; i < n; i++) points[i] = new ContactPoint2D(worldPoints[i].ToNumerics(), -normal.ToNumerics());
        }
        contacts.Begin(a, b, trigger, relative, points);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b) contacts.End(a, b);
    }
}

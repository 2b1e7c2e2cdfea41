using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// Trigger overlaps between bodies that are not dynamic. The solver only pairs bodies when one
/// is dynamic, but a kinematic body (a board bubble carried by its board) must still be told when
/// it enters a static trigger zone, or a static one when a kinematic trigger reaches it.
/// </summary>
internal sealed class KinematicTriggerSweep
{
    private Dictionary<long, (Collider2D a, Collider2D b)> overlaps = new();
    private Dictionary<long, (Collider2D a, Collider2D b)> found = new();
    private readonly List<long> gone = new();
    private readonly QueryReportFixtureDelegate report;
    private Collider2D? probe;
    private Fixture? probeFixture;
    private int probeChild;
    private ATransform probeTransform;

    public KinematicTriggerSweep() => report = Report;

    /// <summary>Some overlap found in an earlier step is still open.</summary>
    public bool Tracking => overlaps.Count > 0;

    /// <summary>Finds the overlaps of this step and reports the ones that began or ended.</summary>
    public void Run(World world, List<Collider2D> colliders, ContactTracker tracker)
    {
        found.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var b = c.body;
            if (b == null || b.BodyType != BodyType.Kinematic || !b.Enabled) continue;
            b.GetTransform(out probeTransform);
            probe = c;
            foreach (var f in c.fixtures)
            {
                probeFixture = f;
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    probeChild = child;
                    f.Shape.ComputeAABB(out var box, ref probeTransform, child);
                    world.QueryAABB(report, ref box);
                }
            }
        }
        probe = null;
        probeFixture = null;
        if (found.Count == 0 && overlaps.Count == 0) return;
        foreach (var (key, pair) in found)
            if (!overlaps.ContainsKey(key)) tracker.Begin(pair.a, pair.b, true, System.Numerics.Vector2.Zero, null);
        foreach (var (key, pair) in overlaps)
            if (!found.ContainsKey(key)) tracker.End(pair.a, pair.b);
        (overlaps, found) = (found, overlaps);
    }

    /// <summary>Ends the overlaps of a collider that leaves the simulation.</summary>
    public void Forget(Collider2D c, ContactTracker tracker)
    {
        if (overlaps.Count == 0) return;
        gone.Clear();
        foreach (var (key, pair) in overlaps)
            if (pair.a == c || pair.b == c) gone.Add(key);
        foreach (var key in gone)
        {
            var pair = overlaps[key];
            overlaps.Remove(key);
            tracker.End(pair.a, pair.b);
        }
    }

    private bool CircleAndPolygon(CircleShape circle, ref ATransform circlePose, PolygonShape polygon, ref ATransform polygonPose, long key, Collider2D oc)
    {
        var manifold = new Manifold();
        Collision.CollidePolygonAndCircle(ref manifold, polygon, ref polygonPose, circle, ref circlePose);
        if (manifold.PointCount > 0) found[key] = (probe!, oc);
        return true;
    }

    private bool Report(Fixture other)
    {
        var self = probeFixture!;
        if (other.Tag is not Collider2D oc || oc == probe) return true;
        var ob = other.Body;
        if (ob == self.Body || ob.BodyType == BodyType.Dynamic) return true;
        if (!self.IsSensor && !other.IsSensor) return true;
        if ((self.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & self.CollisionCategories) == 0) return true;
        var key = ContactTracker.Key(probe!, oc);
        if (found.ContainsKey(key)) return true;
        ob.GetTransform(out var otherTransform);
        // Two circles (bubbles, mostly) need no general overlap test, which allocates its proxies.
        if (self.Shape is CircleShape sc && other.Shape is CircleShape oc2)
        {
            var d = ATransform.Multiply(sc.Position, ref probeTransform) - ATransform.Multiply(oc2.Position, ref otherTransform);
            var reach = sc.Radius + oc2.Radius + 10f * nkast.Aether.Physics2D.Settings.Epsilon;
            if (d.LengthSquared() < reach * reach) found[key] = (probe!, oc);
            return true;
        }
        if (self.Shape is CircleShape c1 && other.Shape is PolygonShape p1) return CircleAndPolygon(c1, ref probeTransform, p1, ref otherTransform, key, oc);
        if (self.Shape is PolygonShape p2 && other.Shape is CircleShape c2) return CircleAndPolygon(c2, ref otherTransform, p2, ref probeTransform, key, oc);
        for (var child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!Collision.TestOverlap(self.Shape, probeChild, other.Shape, child, ref probeTransform, ref otherTransform)) continue;
            found[key] = (probe!, oc);
            break;
        }
        return true;
    }
}

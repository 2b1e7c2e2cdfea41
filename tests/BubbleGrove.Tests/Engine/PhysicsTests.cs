/*
 * Runs small physics scenes in a HeadlessHost and checks where bodies end up, which contact
 * notices arrive and what spatial queries return. Each test creates the host before any
 * GameObject, because objects, Physics2D calls and the layer matrix are never handed a host and so
 * depend on the one in force. Ball and Floor build the usual falling body and static edge, and
 * Recorder, added to either side, turns callbacks into strings that can be compared in order. Time
 * moves only through Step, RunFor and RunUntil, so the outcome depends on simulated time and not
 * on the clock.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Physics;

namespace BubbleGrove.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Logs each notice as a prefix plus the name of the other object, so one list comparison
    /// checks kind, order and count together. A repeated enter or a stray exit makes the list
    /// differ, which is how the tests prove that something happened only once.
    /// </summary>
    private sealed class Recorder : Component, ICollisionEnter2D, ICollisionExit2D, ITriggerEnter2D, ITriggerExit2D
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Holds enter collisions only, so tests can inspect colliders and contact points after the
        /// callback has returned.
        /// </summary>
        public readonly List<Collision2D> collisions = new();

        public void OnCollisionEnter2D(Collision2D collision)
        {
            collisions.Add(collision);
            log.Add("enter:" + collision.gameObject.name);
        }

        public void OnCollisionExit2D(Collision2D collision) => log.Add("exit:" + collision.gameObject.name);

        public void OnTriggerEnter2D(Collider2D other) => log.Add("tenter:" + other.gameObject.name);

        public void OnTriggerExit2D(Collider2D other) => log.Add("texit:" + other.gameObject.name);
    }

    /// <summary>
    /// Layer and position are set before the body and collider are added, so physics first meets
    /// the ball where the test wants it. With gravityScale 11 it accelerates at about 108 units per
    /// second squared; the distances and time limits in the tests rely on that.
    /// </summary>
    private static GameObject Ball(Vector3 at, int layer = 9, float radius = 0.3f)
    {
        var go = new GameObject("ball") { layer = layer };
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 11;
        rb.mass = 0.5f;
        rb.linearDrag = 0.3f;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go;
    }

    /// <summary>
    /// Has no Rigidbody2D, so it stays put. The edge runs from x -5 to 5 in local space and has no
    /// thickness, so a ball of radius 0.3 rests with its centre 0.3 above y.
    /// </summary>
    private static GameObject Floor(float y, int layer = 12, string name = "floor")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(0, y, 0);
        go.AddComponent<EdgeCollider2D>().points = [new(-5, 0), new(5, 0)];
        return go;
    }

    [Fact]
    public void Ball_falls_under_gravity_scale_and_lands_on_an_edge_once()
    {
        using var host = new HeadlessHost();
        var floor = Floor(-3);
        var floorLog = floor.AddComponent<Recorder>();
        var ball = Ball(new Vector3(0, 2, 0));
        var log = ball.AddComponent<Recorder>();

        // Free fall with g = 11 * 9.81 covers 5 units less the radius in about 0.3 s.
        host.Step(6);
        // Six steps are 0.1 s, in which the ball falls roughly 0.54 units and reaches about -10.8
        // units per second. Both bounds leave room for drag and for the way the steps add up.
        var after = ball.transform.position.Y;
        Assert.True(after < 2 - 0.5f, $"ball should be falling, y = {after}");
        Assert.True(ball.GetComponent<Rigidbody2D>()!.velocity.Y < -5);

        Assert.True(host.RunUntil(() => log.log.Count > 0, 2));
        Assert.Equal(["enter:floor"], log.log);
        Assert.Equal(["enter:ball"], floorLog.log);
        var hit = log.collisions[0];
        // In the ball's own callback, collider is the other party and otherCollider is the ball's.
        // Swapping them would break handlers that look up what they hit.
        Assert.Same(floor.GetComponent<EdgeCollider2D>(), hit.collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.otherCollider);
        Assert.True(hit.contactCount > 0);
        Assert.True(hit.GetContact(0).normal.Y > 0.9f, "the floor pushes the ball up");

        // A further second at rest must add neither a second enter nor an exit, so contact has to
        // hold while the ball settles. The rest height is -3 + 0.3 = -2.7, give or take 0.05.
        host.RunFor(1);
        Assert.Equal(["enter:floor"], log.log);
        Assert.InRange(ball.transform.position.Y, -3 + 0.3f - 0.05f, -3 + 0.3f + 0.05f);
    }

    /// <summary>
    /// Changes body type, trigger flag, radius, layer and material on a live object, so the physics
    /// side has to pick up every one of these edits without the components being recreated.
    /// </summary>
    [Fact]
    public void Kinematic_trigger_turned_into_a_dynamic_solid_falls_and_lands()
    {
        using var host = new HeadlessHost();
        var bucket = Floor(-3);
        var go = new GameObject("bubble");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.isKinematic = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.4f;
        var log = go.AddComponent<Recorder>();
        // While kinematic the body ignores gravity, hence the exact comparison with zero. Recorder
        // is already listening, so any notice from this phase would also spoil the later log
        // check.
        host.RunFor(0.5);
        Assert.Equal(Vector3.Zero, go.transform.position);

        // What a bubble cut loose from the board does.
        go.layer = 9;
        circle.sharedMaterial = new PhysicsMaterial2D("fall") { bounciness = 0.2f };
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 11;
        rb.mass = 0.5f;
        rb.drag = 0.3f;
        // Falling 2.7 units takes about 0.22 s, so a sideways speed of 1 carries the bubble
        // roughly 0.2 units before it lands. The 0.1 bound below shows that the push survived the
        // change of body type.
        rb.velocity += new Vector2(1, 0);
        circle.isTrigger = false;
        circle.radius = 0.3f;

        Assert.True(host.RunUntil(() => log.log.Count > 0, 2));
        Assert.Equal(["enter:floor"], log.log);
        Assert.True(go.transform.position.X > 0.1f, "kept its sideways push");
        Assert.Same(bucket, log.collisions[0].gameObject);
    }

    /// <summary>
    /// The zone spans y -0.5 to 0.5, so a ball of radius 0.3 starts to overlap at y 0.8 and is
    /// clear again at -0.8. Both objects must hear of it, each being told the other's name.
    /// </summary>
    [Fact]
    public void Trigger_enter_fires_once_and_exit_when_left()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("zone") { layer = 12 };
        zone.transform.position = new Vector3(0, 0, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(4, 1);
        box.isTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        var ball = Ball(new Vector3(0, 2, 0));
        var log = ball.AddComponent<Recorder>();

        host.RunFor(1.5);

        Assert.Equal(["tenter:zone", "texit:zone"], log.log);
        Assert.Equal(["tenter:ball", "texit:ball"], zoneLog.log);
        Assert.True(ball.transform.position.Y < -1, "a trigger does not stop the ball");
    }

    /// <summary>
    /// The zone has no body and the mover is kinematic, so no forces are involved; the overlap
    /// alone must raise the notice.
    /// </summary>
    [Fact]
    public void Kinematic_body_entering_a_static_trigger_is_reported()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("zone");
        var c = zone.AddComponent<CircleCollider2D>();
        c.radius = 1;
        c.isTrigger = true;
        var mover = new GameObject("mover");
        mover.transform.position = new Vector3(5, 0, 0);
        mover.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        mover.AddComponent<CircleCollider2D>().radius = 0.3f;
        var log = mover.AddComponent<Recorder>();

        // At x 5 the gap is far more than the summed radii of 1.3, so nothing may be reported yet.
        // At 0.5 the circles overlap.
        host.Step(3);
        Assert.Empty(log.log);
        // Game code carries the body by its transform, as a board carries its bubbles.
        mover.transform.position = new Vector3(0.5f, 0, 0);
        host.Step(3);
        Assert.Equal(["tenter:zone"], log.log);
        // Exact equality: the simulation must not push a kinematic body or write a slightly
        // different position back to its transform.
        Assert.Equal(new Vector3(0.5f, 0, 0), mover.transform.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layer_matrix_decides_whether_the_ball_passes_the_floor(bool ignore)
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(9, 12, ignore);
        // Reads the pair in the opposite order to the write, because the matrix has to be
        // symmetric.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(12, 9));
        Floor(-1);
        var ball = Ball(new Vector3(0, 1, 0));
        var log = ball.AddComponent<Recorder>();

        host.RunFor(1);

        if (ignore)
        {
            Assert.Empty(log.log);
            // Without a floor, one second of falling carries the ball far below -3. With one it
            // rests near -0.7, which is above the -1 checked in the other branch.
            Assert.True(ball.transform.position.Y < -3);
        }
        else
        {
            Assert.Equal(["enter:floor"], log.log);
            Assert.True(ball.transform.position.Y > -1);
        }
    }

    [Fact]
    public void Changing_the_matrix_mid_play_takes_effect_on_the_next_step()
    {
        using var host = new HeadlessHost();
        Floor(-1);
        var ball = Ball(new Vector3(0, 0, 0));
        host.RunFor(0.5);
        Assert.True(ball.transform.position.Y > -1, "resting on the floor");

        // Leaving out the third argument means ignore. The ball is already resting in contact
        // here, so the change must also release an existing contact and not only prevent new ones.
        Physics2D.IgnoreLayerCollision(9, 12);
        host.RunFor(0.5);
        Assert.True(ball.transform.position.Y < -2, "fell through once the layers ignore each other");
    }

    /// <summary>
    /// Layers run from 0 to 31: 32 is rejected with an exception, while 31 is accepted and starts
    /// out not ignored.
    /// </summary>
    [Fact]
    public void Layers_are_checked()
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 1));
        Assert.False(Physics2D.GetIgnoreLayerCollision(0, 31));
    }

    [Fact]
    public void OverlapPoint_hits_inside_misses_outside_and_honours_the_mask()
    {
        using var host = new HeadlessHost();
        var near = new GameObject("near") { layer = 5 };
        near.transform.position = new Vector3(1, 1, -2);
        near.AddComponent<CircleCollider2D>().radius = 0.5f;
        var far = new GameObject("far") { layer = 6 };
        far.transform.position = new Vector3(1, 1, 3);
        far.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);

        // The point lies 0.28 from the circle's centre and also inside the box, which covers 0 to
        // 2 on both axes. The collider at z -2 is returned rather than the one at z 3.
        Assert.Same(near.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1.2f, 1.2f)));
        // This point is 1.13 from the circle's centre, outside its 0.5 radius, so only the box is
        // left.
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1.8f, 1.8f)));
        // The mask has one bit per layer: 1 << 6 admits only the box's layer and hides the circle
        // in front. 1 << 7 below matches neither object.
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1.2f, 1.2f), 1 << 6));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.2f, 1.2f), 1 << 7));
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(1, 1)).Length);

        // Queries see a move made by code in the same frame.
        near.transform.position = new Vector3(-4, 0, -2);
        Assert.Same(near.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(-4, 0)));
    }

    /// <summary>
    /// The circle has radius 1 and the edge lies at y -1.9. A disc of radius 0.5 at y 1.4 touches
    /// the circle because 1.4 is less than 1.5, and at 1.6 it misses. At x 4 the circle is out of
    /// reach: y -1.5 is 0.4 from the edge and hits, y -1.3 is 0.6 away and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f, 0.5f, true)]   // reaches the circle's rim
    [InlineData(0f, 1.6f, 0.5f, false)]
    [InlineData(4f, -1.5f, 0.5f, true)]   // reaches only the edge
    [InlineData(4f, -1.3f, 0.5f, false)]
    public void OverlapCircle_finds_shapes_the_disc_touches(float x, float y, float r, bool hits)
    {
        using var host = new HeadlessHost();
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>().radius = 1;
        Floor(-1.9f);
        var found = Physics2D.OverlapCircle(new Vector2(x, y), r);
        Assert.Equal(hits, found != null);
    }

    /// <summary>
    /// The parent's scale of 2 turns the radius 0.5 into 1, which covers x 0.9. Back at scale 1 the
    /// point is outside. Only the parent changes and no step runs, so the child's shape has to
    /// follow its ancestors at query time.
    /// </summary>
    [Fact]
    public void Scaled_parent_grows_the_circle()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent.transform);
        child.AddComponent<CircleCollider2D>().radius = 0.5f;
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
        parent.transform.localScale = Vector3.One;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
    }

    [Fact]
    public void Raycast_finds_the_first_collider()
    {
        using var host = new HeadlessHost();
        Floor(-2, name: "low");
        Floor(-1, name: "high");
        // The low floor is created first, so returning colliders in creation order would fail
        // here. From y 3 the high floor is 4 away and the low one 5.
        var hit = Physics2D.Raycast(new Vector2(0, 3), new Vector2(0, -1));
        Assert.True(hit);
        Assert.Equal("high", hit.transform!.gameObject.name);
        Assert.Equal(4, hit.distance, 3);
        Assert.False(Physics2D.Raycast(new Vector2(0, 3), new Vector2(0, 1)));
        // The limit of 3.5 ends the ray at y -0.5, short of the nearer floor at -1.
        Assert.False(Physics2D.Raycast(new Vector2(0, 3), new Vector2(0, -1), 3.5f));
    }

    [Fact]
    public void Destroying_an_object_removes_its_body_and_ends_its_contacts()
    {
        using var host = new HeadlessHost();
        var world = PhysicsWorld.For(host);
        Floor(-1);
        var ball = Ball(new Vector3(0, 0, 0));
        // Added before the first step, so the floor's enter is logged and can be paired with its
        // exit.
        var floorLog = GameObject.Find("floor")!.AddComponent<Recorder>();
        host.RunFor(0.5);
        Assert.Equal(2, world.ColliderCount);
        Assert.Equal(1, world.TouchingPairs);

        GameObject.Destroy(ball);
        host.Step();

        Assert.Equal(1, world.ColliderCount);
        Assert.Equal(0, world.TouchingPairs);
        // The ball's centre rested at about -0.7, so a collider left behind would be found at this
        // point.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.7f)));
        // Two more steps show that the exit is delivered once and not repeated. The destroyed
        // ball's name must still be readable when the floor is told.
        host.Step(2);
        Assert.Equal(["enter:ball", "exit:ball"], floorLog.log);
    }

    /// <summary>
    /// Destroys the ball from inside its own enter callback, so the dispatch of contacts must cope
    /// with a body going away meanwhile. Only the floor's collider may remain.
    /// </summary>
    [Fact]
    public void Handler_may_destroy_the_object_it_hit()
    {
        using var host = new HeadlessHost();
        Floor(-1);
        var ball = Ball(new Vector3(0, 0, 0));
        ball.AddComponent<DestroyOnHit>();
        Assert.True(host.RunUntil(() => ball.IsDestroyed, 1));
        Assert.Equal(1, PhysicsWorld.For(host).ColliderCount);
    }

    private sealed class DestroyOnHit : Component, ICollisionEnter2D
    {
        public void OnCollisionEnter2D(Collision2D collision) => Destroy(gameObject);
    }

    /// <summary>
    /// At 90 degrees per second for half a second the free ball would turn 45 degrees; the range of
    /// 20 to 50 allows for angular damping. The frozen one must stay at exactly 0 although it is
    /// given the same spin. The balls start 4 units apart, so they cannot touch.
    /// </summary>
    [Fact]
    public void Dynamic_body_writes_back_rotation_and_frozen_one_keeps_it()
    {
        using var host = new HeadlessHost();
        var spinning = Ball(new Vector3(-2, 0, 0));
        spinning.GetComponent<Rigidbody2D>()!.angularVelocity = 90;
        var frozen = Ball(new Vector3(2, 0, 0));
        var frb = frozen.GetComponent<Rigidbody2D>()!;
        frb.freezeRotation = true;
        frb.angularVelocity = 90;

        host.RunFor(0.5);

        Assert.InRange(spinning.transform.rotationZ, 20, 50);
        Assert.Equal(0, frozen.transform.rotationZ);
    }

    /// <summary>
    /// While simulated is false the height must stay exactly 0. Once it is on again, 0.2 s of
    /// falling covers about 2 units, well past the 0.5 asked for.
    /// </summary>
    [Fact]
    public void Disabled_simulation_holds_the_body_still()
    {
        using var host = new HeadlessHost();
        var ball = Ball(new Vector3(0, 0, 0));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.simulated = false;
        host.RunFor(0.5);
        Assert.Equal(0, ball.transform.position.Y);
        rb.simulated = true;
        host.RunFor(0.2);
        Assert.True(ball.transform.position.Y < -0.5f);
    }

    [Fact]
    public void Impulse_sets_velocity_by_mass_and_bouncy_material_rebounds()
    {
        using var host = new HeadlessHost();
        var ball = Ball(new Vector3(0, 0, 0));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        // Gravity and drag are switched off so that only the impulse shapes the velocity: 1 / 0.5
        // mass gives 2.
        rb.gravityScale = 0;
        rb.linearDrag = 0;
        rb.AddForce(new Vector2(1, 0), ForceMode2D.Impulse);
        host.Step(2);
        Assert.Equal(2f, rb.velocity.X, 3);

        var floor = Floor(-2, name: "bouncy");
        floor.GetComponent<Collider2D>()!.sharedMaterial = new PhysicsMaterial2D { bounciness = 1 };
        var bouncer = Ball(new Vector3(3, 0, 0));
        bouncer.transform.position = new Vector3(0, 0, 0);
        // The first ball has drifted only slightly from the origin, where the bouncer now sits. It
        // is deactivated before the next step so the two cannot collide.
        ball.SetActive(false);
        // The bouncer falls 1.7 units and hits at roughly 19 units per second. Only the floor
        // carries a bouncy material, so its bounciness alone must send the ball up faster than 3.
        host.RunUntil(() => bouncer.GetComponent<Rigidbody2D>()!.velocity.Y > 3, 1);
        Assert.True(bouncer.GetComponent<Rigidbody2D>()!.velocity.Y > 3, "bounced back up");
    }
}

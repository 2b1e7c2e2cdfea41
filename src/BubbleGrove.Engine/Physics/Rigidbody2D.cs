using BubbleGrove.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation. The colliders of the same object ride on it.
/// Code may move the transform at any time (the body jumps there before the next step); after
/// each step the body writes its world position and rotation back to the transform.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinMass = 0.0001f;

    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private float linearDragValue;
    private float angularDragValue = 0.05f;
    private bool freeze;
    private bool simulatedValue = true;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;

    internal PhysicsWorld? world;
    internal Body? body;
    internal int registryIndex = -1;
    private Vector2 syncedPosition;
    private float syncedRotation;
    private Vector2 pushedPosition;
    private float pushedAngle;

    /// <summary>Multiplier of the world's gravity for this body.</summary>
    public float gravityScale = 1f;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>True for a kinematic body; false makes it dynamic.</summary>
    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass of the body, whatever the size of its colliders (at least 0.0001).</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, MinMass);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: how fast the body loses speed on its own.</summary>
    public float linearDrag
    {
        get => linearDragValue;
        set
        {
            linearDragValue = value;
            if (body != null) body.LinearDamping = value;
        }
    }

    /// <summary>The older name of <see cref="linearDrag"/>.</summary>
    public float drag
    {
        get => linearDrag;
        set => linearDrag = value;
    }

    /// <summary>Angular damping: how fast the body stops spinning on its own.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = value;
            if (body != null) body.AngularDamping = value;
        }
    }

    /// <summary>True keeps the body from rotating.</summary>
    public bool freezeRotation
    {
        get => freeze;
        set
        {
            if (freeze == value) return;
            freeze = value;
            if (value) pendingAngularVelocity = 0;
            if (body == null) return;
            body.FixedRotation = value;
            if (value) body.AngularVelocity = 0;
            ApplyMass();
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation and the queries.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            if (body != null) body.Enabled = value;
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 velocity
    {
        get => body?.LinearVelocity.ToNumerics() ?? pendingVelocity;
        set
        {
            if (body != null) body.LinearVelocity = value.ToAether();
            else pendingVelocity = value;
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise).</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * AetherConvert.Rad2Deg : pendingAngularVelocity;
        set
        {
            // The solver would still turn a fixed-rotation body by a velocity set from outside.
            if (freeze) value = 0;
            if (body != null) body.AngularVelocity = value * AetherConvert.Deg2Rad;
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>World position of the body (the transform's while it is not simulated yet).</summary>
    public Vector2 position
    {
        get
        {
            if (body != null) return body.Position.ToNumerics();
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation => body != null ? body.Rotation * AetherConvert.Rad2Deg : transform.rotationZ;

    /// <summary>Pushes the body; ignored while it is not simulated.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body == null || type != RigidbodyType2D.Dynamic) return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ref f);
        else body.ApplyForce(ref f);
    }

    protected override void OnEnable() => PhysicsWorld.For(Host).AttachRigidbody(this);

    protected override void OnDisable() => world?.DetachRigidbody(this);

    internal void CreateBody(World aether)
    {
        var p = transform.position;
        var r = transform.rotationZ;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedRotation = r;
        var b = aether.CreateBody(syncedPosition.ToAether(), r * AetherConvert.Deg2Rad, ToAether(type));
        b.Tag = this;
        // Gravity is applied per body so that each can scale it.
        b.IgnoreGravity = true;
        b.LinearDamping = linearDragValue;
        b.AngularDamping = angularDragValue;
        b.FixedRotation = freeze;
        b.LinearVelocity = pendingVelocity.ToAether();
        b.AngularVelocity = pendingAngularVelocity * AetherConvert.Deg2Rad;
        b.Enabled = simulatedValue;
        pushedPosition = syncedPosition;
        pushedAngle = b.Rotation;
        body = b;
        ApplyMass();
    }

    internal void ForgetBody()
    {
        if (body == null) return;
        pendingVelocity = body.LinearVelocity.ToNumerics();
        pendingAngularVelocity = body.AngularVelocity * AetherConvert.Rad2Deg;
        body = null;
    }

    /// <summary>
    /// Sets the mass the game asked for while keeping the rotational inertia the colliders'
    /// shapes give, scaled by the same factor.
    /// </summary>
    internal void ApplyMass()
    {
        if (body == null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = massValue;
        if (!freeze && inertia > 0 && shapeMass > 0) body.Inertia = inertia * massValue / shapeMass;
    }

    internal void ApplyGravity(Vector2 gravity)
    {
        var b = body!;
        if (b.BodyType != BodyType.Dynamic || !b.Enabled || !b.Awake || gravityScale == 0) return;
        var f = (gravity * (gravityScale * b.Mass)).ToAether();
        b.ApplyForce(ref f);
    }

    /// <summary>Before a step: the body jumps to the transform if code moved it.</summary>
    internal void PullTransform()
    {
        transform.GetWorldPose(out var p, out var r, out _);
        if (p.X == syncedPosition.X && p.Y == syncedPosition.Y && r == syncedRotation) return;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedRotation = r;
        body!.SetTransform(syncedPosition.ToAether(), r * AetherConvert.Deg2Rad);
        pushedPosition = syncedPosition;
        pushedAngle = body.Rotation;
    }

    /// <summary>After a step: a body that moved writes its world pose to the transform.</summary>
    internal void PushTransform()
    {
        var b = body!;
        if (b.BodyType == BodyType.Static) return;
        var bp = b.Position.ToNumerics();
        var angle = b.Rotation;
        if (bp == pushedPosition && angle == pushedAngle) return;
        pushedPosition = bp;
        pushedAngle = angle;
        var t = transform;
        t.position = new System.Numerics.Vector3(bp.X, bp.Y, t.position.Z);
        t.rotationZ = angle * AetherConvert.Rad2Deg;
        // Keep what the transform reads back, so rounding in the parent space is not taken for a move by code.
        var p = t.position;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedRotation = t.rotationZ;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}

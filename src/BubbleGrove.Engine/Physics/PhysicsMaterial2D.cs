namespace BubbleGrove.Engine.Physics;

/// <summary>
/// Surface properties shared by reference: every collider holding the same material picks up a
/// change to it before the next step.
/// </summary>
public sealed class PhysicsMaterial2D(string name = "")
{
    private float frictionValue = DefaultFriction;
    private float bouncinessValue;

    /// <summary>Friction of a collider without a material.</summary>
    public const float DefaultFriction = 0.4f;

    /// <summary>A name for debugging.</summary>
    public string name { get; } = name;

    /// <summary>Coefficient of friction (0 is ice).</summary>
    public float friction
    {
        get => frictionValue;
        set { frictionValue = value; Version++; }
    }

    /// <summary>Restitution: 0 does not bounce, 1 bounces back at full speed.</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = value; Version++; }
    }

    /// <summary>Bumped on every change so colliders know to refresh their fixtures.</summary>
    internal int Version { get; private set; }
}

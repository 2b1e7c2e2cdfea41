using BubbleGrove.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next step (mass × acceleration).</summary>
    Force,

    /// <summary>An instant change of momentum.</summary>
    Impulse,
}

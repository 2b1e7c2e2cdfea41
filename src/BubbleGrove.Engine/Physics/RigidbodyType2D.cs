using BubbleGrove.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and by code; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move on its own.</summary>
    Static,
}

using BubbleGrove.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>What a collision message tells the receiving object about the contact.</summary>
public sealed class Collision2D
{
    private static readonly ContactPoint2D[] None = [];

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ContactPoint2D[]? contacts)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts ?? None;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The receiving collider's body, if it has one.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other object's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>Velocity of the other body minus the receiver's when the contact began.</summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>The contact points (none on exit).</summary>
    public ContactPoint2D[] contacts { get; }

    /// <summary>Number of contact points.</summary>
    public int contactCount => contacts.Length;

    /// <summary>The i-th contact point.</summary>
    public ContactPoint2D GetContact(int index) => contacts[index];
}

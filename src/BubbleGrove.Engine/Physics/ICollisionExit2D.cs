namespace BubbleGrove.Engine.Physics;

/// <summary>A component told when a solid collider of its object stops touching another.</summary>
public interface ICollisionExit2D
{
    /// <summary>Called after the step in which the two colliders separated (or one was removed).</summary>
    void OnCollisionExit2D(Collision2D collision);
}

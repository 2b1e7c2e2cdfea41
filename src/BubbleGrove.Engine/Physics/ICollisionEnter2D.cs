namespace BubbleGrove.Engine.Physics;

/// <summary>A component told when a solid collider of its object starts touching another.</summary>
public interface ICollisionEnter2D
{
    /// <summary>Called after the step in which the two colliders first touched.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}

namespace BubbleGrove.Engine.Physics;

/// <summary>A component told when a trigger overlap of its object ends.</summary>
public interface ITriggerExit2D
{
    /// <summary>Called after the step in which the overlap ended (or one collider was removed).</summary>
    void OnTriggerExit2D(Collider2D other);
}

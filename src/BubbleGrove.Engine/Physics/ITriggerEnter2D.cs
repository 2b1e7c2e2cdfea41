namespace BubbleGrove.Engine.Physics;

/// <summary>A component told when a collider of its object starts overlapping a trigger (or is one).</summary>
public interface ITriggerEnter2D
{
    /// <summary>Called after the step in which the overlap began; <paramref name="other"/> is the other collider.</summary>
    void OnTriggerEnter2D(Collider2D other);
}

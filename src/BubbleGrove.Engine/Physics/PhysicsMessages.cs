namespace BubbleGrove.Engine.Physics;

/// <summary>A component told when a solid collider of its object starts touching another.</summary>
public interface ICollisionEnter2D
{
    /// <summary>Called after the step in which the two colliders first touched.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>A component told when a solid collider of its object stops touching another.</summary>
public interface ICollisionExit2D
{
    /// <summary>Called after the step in which the two colliders separated (or one was removed).</summary>
    void OnCollisionExit2D(Collision2D collision);
}

/// <summary>A component told when a collider of its object starts overlapping a trigger (or is one).</summary>
public interface ITriggerEnter2D
{
    /// <summary>Called after the step in which the overlap began; <paramref name="other"/> is the other collider.</summary>
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>A component told when a trigger overlap of its object ends.</summary>
public interface ITriggerExit2D
{
    /// <summary>Called after the step in which the overlap ended (or one collider was removed).</summary>
    void OnTriggerExit2D(Collider2D other);
}

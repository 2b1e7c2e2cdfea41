namespace BubbleGrove.Engine.Core;

/// <summary>
/// A host-held static that is cleared when a scene is loaded: the home of the published
/// <c>Instance</c>/<c>action</c>/<c>panel</c> fields of scene components.
/// </summary>
public sealed class SceneSlot<T> : HostSlot<T?> where T : class
{
    public SceneSlot() : base(null)
    {
        SceneSlotIds.Register(Id);
    }
}

using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// One component of a layout object: what its file says (the fields), how it is put on the
/// object (<see cref="Apply"/>), and, when it points at other objects of the layout, how those
/// are checked and bound once every object exists.
/// </summary>
public abstract class UiLayoutPart
{
    /// <summary>Adds the component to <paramref name="go"/>; <paramref name="path"/> names the layout in warnings.</summary>
    internal abstract void Apply(GameHost host, GameObject go, UiLayoutNode node, string path);

    /// <summary>Binds what the component points at, once the layout's objects exist.</summary>
    internal virtual void Bind(GameObject go) { }

    /// <summary>Checks the paths the component names lead to objects of the layout.</summary>
    internal virtual void CheckPaths(UiLayoutReader reader, UiLayoutNode node, string where) { }
}

using System.Numerics;

namespace BubbleGrove.Engine.Core;

/// <summary>
/// Told of each change to one transform's list of children, so a caller can keep its own index
/// of a large container up to date instead of walking it again.
/// </summary>
public interface IChildListObserver
{
    /// <summary><paramref name="child"/> was appended at the end of the list.</summary>
    void ChildAdded(Transform child);

    /// <summary><paramref name="child"/> left the list; the others keep their order.</summary>
    void ChildRemoved(Transform child);

    /// <summary>The list changed in a way not told one child at a time (reordered or dropped whole): read it again.</summary>
    void ChildrenReset();
}

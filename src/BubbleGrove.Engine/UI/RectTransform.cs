using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Anchoring of a UI object inside its parent's rect, on top of its transform. Units are canvas
/// pixels, y up. The object's pivot sits at <c>transform.localPosition</c>; the rect's size is
/// <c>(anchorMax - anchorMin) * parent size + sizeDelta</c>, so stretched anchors follow the
/// parent. Set anchors, pivot and size before <see cref="anchoredPosition"/>, which is read and
/// written through the local position.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rect.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rect.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point the object is placed and turned by, as a fraction of its own rect.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors (the whole size for point anchors).</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The pivot's offset from the anchor reference point in the parent's rect.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var p = transform.localPosition;
            return new Vector2(p.X, p.Y) - AnchorReference();
        }
        set
        {
            var r = AnchorReference() + value;
            transform.localPosition = new Vector3(r.X, r.Y, transform.localPosition.Z);
        }
    }

    /// <summary>The rect in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rect transform, null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => transform.Parent?.gameObject.GetComponent<RectTransform>();

    private Vector2 Size()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot) return canvas.referenceResolution;
        var parent = ParentRect;
        var parentSize = parent == null ? Vector2.Zero : parent.Size();
        return (anchorMax - anchorMin) * parentSize + sizeDelta;
    }

    // Where a zero anchored position puts the pivot: the point between the anchors chosen by the
    // pivot, in the parent's local space (whose origin is the parent's pivot).
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var pr = parent.rect;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(pr.xMin + pr.width * a.X, pr.yMin + pr.height * a.Y);
    }

    /// <summary>The screen box of the rect in design pixels (top-left origin, y down), through every parent and the canvas.</summary>
    public RectF GetScreenRect() => UiTree.StateOf(gameObject).ScreenBounds;

    /// <summary>A design-pixel point (top-left origin, y down) in this rect's local space; false when it cannot be mapped (zero scale).</summary>
    public bool ScreenPointToLocal(Vector2 design, out Vector2 local) =>
        UiTree.StateOf(gameObject).Matrix.TryInvert(design, out local);

    /// <summary>A local point of this rect in design pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => UiTree.StateOf(gameObject).Matrix.Apply(local);

    /// <summary>True when the design-pixel point lies inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 design) =>
        ScreenPointToLocal(design, out var local) && rect.Contains(local);
}

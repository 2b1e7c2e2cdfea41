using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Anchoring of a UI object inside its parent's rect. Units are canvas pixels, y up. The rect's
/// size is <c>(anchorMax - anchorMin) * parent size + sizeDelta</c>, so stretched anchors follow
/// the parent, and the pivot sits at <see cref="anchoredPosition"/> from the anchor reference
/// point, so a child keeps its place relative to its anchors when the parent is resized. The
/// pivot's place is mirrored into <c>transform.localPosition</c>; writing the local position
/// (a tween) moves the object, and the new offset is kept as its anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchored;
    private Vector2 mirrored;
    private bool hasMirror;

    /// <summary>Lower-left anchor as a fraction of the parent's rect.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rect.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point the object is placed and turned by, as a fraction of its own rect.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors (the whole size for point anchors).</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>A new UI object under <paramref name="parent"/> with the given anchors, pivot, position and size.</summary>
    public static RectTransform Create(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>A new UI object centred on its parent's centre, <paramref name="size"/> large, at <paramref name="pos"/>.</summary>
    public static RectTransform Create(string name, Transform? parent, Vector2 size, Vector2 pos) =>
        Create(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>Stretches the rect over its parent's, larger by <paramref name="extra"/>.</summary>
    public RectTransform Stretch(Vector2 extra = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = extra;
        return this;
    }

    /// <summary>The pivot's offset from the anchor reference point in the parent's rect.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Place(AnchorReference());
            return anchored;
        }
        set
        {
            anchored = value;
            hasMirror = true;
            mirrored = new Vector2(transform.localPosition.X, transform.localPosition.Y);
            Place(AnchorReference());
        }
    }

    /// <summary>Offset of the rect's lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin => anchoredPosition - sizeDelta * pivot;

    /// <summary>Offset of the rect's upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax => anchoredPosition + sizeDelta * (Vector2.One - pivot);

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

    /// <summary>Puts the object at its anchored position now, so its local position follows a parent resized since.</summary>
    public void PlaceNow() => Place(AnchorReference());

    // Where a zero anchored position puts the pivot: the point between the anchors chosen by the
    // pivot, in the parent's local space (whose origin is the parent's pivot).
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var pr = parent.rect;
        return ReferenceIn(pr.size, parent.pivot);
    }

    internal Vector2 ReferenceIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return (a - parentPivot) * parentSize;
    }

    /// <summary>
    /// The pivot's place in the parent for a given anchor reference point, mirrored into the
    /// local position. A local position written from outside since the last call is taken over
    /// as the new anchored position.
    /// </summary>
    internal Vector2 Place(Vector2 reference)
    {
        var t = transform;
        var local = new Vector2(t.localPosition.X, t.localPosition.Y);
        if (!hasMirror || local != mirrored)
        {
            anchored = local - reference;
            hasMirror = true;
            mirrored = local;
            return local;
        }
        var placed = reference + anchored;
        if (placed != local) t.localPosition = new Vector3(placed.X, placed.Y, t.localPosition.Z);
        mirrored = placed;
        return placed;
    }

    /// <summary>The screen box of the rect in design pixels (top-left origin, y down), through every parent and the canvas.</summary>
    public RectF GetScreenRect() => UiTree.StateOf(gameObject).ScreenBounds;

    /// <summary>
    /// The four corners of the rect in screen pixels with the origin at the bottom-left and y up
    /// (the space of <c>Input.mousePosition</c>): bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var state = UiTree.StateOf(gameObject);
        var r = state.LocalRect;
        ReadOnlySpan<Vector2> local = [new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin)];
        for (var i = 0; i < 4; i++)
        {
            var d = state.Matrix.Apply(local[i]);
            corners[i] = new Vector3(d.X, Camera.DesignHeight - d.Y, 0);
        }
    }

    /// <summary>A design-pixel point (top-left origin, y down) in this rect's local space; false when it cannot be mapped (zero scale).</summary>
    public bool ScreenPointToLocal(Vector2 design, out Vector2 local) =>
        UiTree.StateOf(gameObject).Matrix.TryInvert(design, out local);

    /// <summary>A local point of this rect in design pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => UiTree.StateOf(gameObject).Matrix.Apply(local);

    /// <summary>True when the design-pixel point lies inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 design) =>
        ScreenPointToLocal(design, out var local) && rect.Contains(local);
}

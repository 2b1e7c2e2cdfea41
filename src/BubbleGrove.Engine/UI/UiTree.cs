using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Where a UI object lands on the screen and what its parents pass down to it while a canvas is
/// walked: placement, rect, opacity, clipping and whether it can take pointer hits.
/// </summary>
internal readonly struct UiState
{
    /// <summary>Local space (canvas pixels, y up, origin at the pivot) to design pixels.</summary>
    public readonly UiMatrix Matrix;

    /// <summary>Rect size in canvas pixels.</summary>
    public readonly Vector2 Size;

    /// <summary>Pivot as a fraction of the rect from its bottom-left.</summary>
    public readonly Vector2 Pivot;

    /// <summary>Design pixels per local unit along x and y (signs keep flips).</summary>
    public readonly Vector2 Scale;

    /// <summary>Screen rotation in degrees, clockwise.</summary>
    public readonly float Rotation;

    /// <summary>Product of the canvas group opacities from the canvas down.</summary>
    public readonly float Alpha;

    /// <summary>True when a mask above clips this object to <see cref="Clip"/>.</summary>
    public readonly bool HasClip;

    /// <summary>The clip rectangle in design pixels.</summary>
    public readonly RectF Clip;

    /// <summary>False under a canvas group that lets pointer hits through.</summary>
    public readonly bool BlocksRaycasts;

    public UiState(UiMatrix matrix, Vector2 size, Vector2 pivot, Vector2 scale, float rotation, float alpha, bool hasClip, RectF clip, bool blocksRaycasts)
    {
        Matrix = matrix;
        Size = size;
        Pivot = pivot;
        Scale = scale;
        Rotation = rotation;
        Alpha = alpha;
        HasClip = hasClip;
        Clip = clip;
        BlocksRaycasts = blocksRaycasts;
    }

    /// <summary>The object's rect in its local space.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The screen box around the object's rect.</summary>
    public RectF ScreenBounds
    {
        get
        {
            var r = LocalRect;
            return Matrix.Bounds(r.xMin, r.yMin, r.xMax, r.yMax);
        }
    }

    /// <summary>True when a mask hides everything of this object.</summary>
    public bool FullyClipped => HasClip && (Clip.W <= 0 || Clip.H <= 0);

    /// <summary>True when a box in design pixels lies wholly outside the clip.</summary>
    public bool Culls(RectF box) =>
        HasClip && (box.X > Clip.X + Clip.W || box.X + box.W < Clip.X || box.Y > Clip.Y + Clip.H || box.Y + box.H < Clip.Y);

    /// <summary>True when a design-pixel point hits the object's rect and no mask hides it there.</summary>
    public bool Hits(Vector2 design)
    {
        if (HasClip && !Clip.Contains(design)) return false;
        return Matrix.TryInvert(design, out var local) && LocalRect.Contains(local);
    }

    /// <summary>The state handed to this object's children: the same, clipped to this rect when it masks.</summary>
    public UiState ForChildren(in UiParts parts)
    {
        if (!parts.Clips) return this;
        var own = ScreenBounds;
        var clip = HasClip ? Clip.Intersect(own) : own;
        return new UiState(Matrix, Size, Pivot, Scale, Rotation, Alpha, true, clip, BlocksRaycasts);
    }
}

/// <summary>The components of one object that shape how the canvas walk treats it.</summary>
internal struct UiParts
{
    public RectTransform? Rect;
    public CanvasGroup? Group;
    public Canvas? Canvas;
    public Button? Button;

    /// <summary>An enabled mask clips the children.</summary>
    public bool Clips;

    /// <summary>A mask that hides its own picture.</summary>
    public bool HidesGraphics;

    /// <summary>Finds the parts among the object's components.</summary>
    public static UiParts Of(GameObject go)
    {
        var p = new UiParts();
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case RectTransform rt: p.Rect = rt; break;
                case CanvasGroup g when g.enabled: p.Group = g; break;
                case Canvas c: p.Canvas = c; break;
                case Button b when b.enabled: p.Button = b; break;
                case RectMask m when m.enabled: p.Clips = true; break;
                case Mask m when m.enabled:
                    p.Clips = true;
                    if (!m.showMaskGraphic) p.HidesGraphics = true;
                    break;
            }
        }
        return p;
    }
}

/// <summary>Placement rules of the UI tree shared by drawing, hit tests and rect queries.</summary>
internal static class UiTree
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The state of the object a canvas tree starts from (its own transform is not used).</summary>
    public static UiState Root(GameObject go, in UiParts parts)
    {
        Vector2 size, pivot = Centre;
        float scale;
        if (parts.Canvas != null)
        {
            size = parts.Canvas.referenceResolution;
            scale = parts.Canvas.ScaleFactor;
        }
        else
        {
            size = parts.Rect?.sizeDelta ?? Vector2.Zero;
            pivot = parts.Rect?.pivot ?? Centre;
            scale = 1;
        }
        var state = new UiState(UiMatrix.CanvasRoot(scale), size, pivot, new Vector2(scale, scale), 0, 1, false, default, true);
        return WithGroup(state, parts);
    }

    /// <summary>The state of a child object placed by its transform inside its parent's rect.</summary>
    public static UiState Child(in UiState parent, GameObject go, in UiParts parts)
    {
        var t = go.transform;
        var rt = parts.Rect;
        var size = rt == null ? Vector2.Zero : (rt.anchorMax - rt.anchorMin) * parent.Size + rt.sizeDelta;
        var pivot = rt?.pivot ?? Centre;
        var scale = new Vector2(t.localScale.X, t.localScale.Y);
        if (parts.Button != null) scale *= parts.Button.visualScale;
        var rotation = t.localEulerAngles.Z;
        var position = rt != null ? rt.Place(rt.ReferenceIn(parent.Size, parent.Pivot)) : new Vector2(t.localPosition.X, t.localPosition.Y);
        var matrix = parent.Matrix.Then(position, rotation, scale);
        var state = new UiState(matrix, size, pivot, parent.Scale * scale, parent.Rotation - rotation, parent.Alpha,
            parent.HasClip, parent.Clip, parent.BlocksRaycasts);
        return WithGroup(state, parts);
    }

    private static UiState WithGroup(in UiState s, in UiParts parts)
    {
        var g = parts.Group;
        if (g == null) return s;
        return new UiState(s.Matrix, s.Size, s.Pivot, s.Scale, s.Rotation, s.Alpha * Math.Clamp(g.alpha, 0, 1),
            s.HasClip, s.Clip, s.BlocksRaycasts && g.blocksRaycasts);
    }

    /// <summary>
    /// The state of any object, found by walking down from the top-most canvas above it (or from
    /// its top-most parent when no canvas holds it).
    /// </summary>
    public static UiState StateOf(GameObject go)
    {
        var chain = new List<GameObject>();
        var rootIndex = -1;
        for (var t = go.transform; t != null; t = t.Parent)
        {
            chain.Add(t.gameObject);
            if (t.gameObject.GetComponent<Canvas>() != null) rootIndex = chain.Count - 1;
        }
        if (rootIndex < 0) rootIndex = chain.Count - 1;
        var parts = UiParts.Of(chain[rootIndex]);
        var state = Root(chain[rootIndex], parts);
        for (var i = rootIndex - 1; i >= 0; i--)
        {
            state = state.ForChildren(parts);
            parts = UiParts.Of(chain[i]);
            state = Child(state, chain[i], parts);
        }
        return state;
    }

    /// <summary>The colour a graphic draws with: its colour, its state tint and the opacity from above.</summary>
    public static Color DrawColor(Color color, Color tint, float alpha)
    {
        var c = color * tint;
        c.a *= alpha;
        return c;
    }
}

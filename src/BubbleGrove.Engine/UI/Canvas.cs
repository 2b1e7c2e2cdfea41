using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world. Its centre sits on the screen centre (canvas
/// pixel (0, 0) is design pixel (360, 640)); its rect is the reference resolution, scaled to fit
/// the 720x1280 screen; its own transform is not used. It draws its subtree in hierarchy order
/// (parents before children, children in order), skipping inactive objects, with canvas group
/// opacity multiplied down the tree and masks clipping their children. Canvases of higher
/// <see cref="sortingOrder"/> draw on top. A canvas inside another canvas is drawn by the outer
/// one as part of its tree.
/// </summary>
public sealed class Canvas : Component, IOverlayRenderable
{
    private Vector2 reference = new(Camera.DesignWidth, Camera.DesignHeight);

    /// <summary>Canvases of higher order draw over lower ones and take pointer hits first.</summary>
    public int sortingOrder;

    /// <summary>Size of the canvas in canvas pixels; the canvas is scaled so all of it fits the screen.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            reference = value;
            SyncRect();
        }
    }

    /// <summary>Design pixels per canvas pixel.</summary>
    public float ScaleFactor =>
        reference.X <= 0 || reference.Y <= 0 ? 1 : MathF.Min(Camera.DesignWidth / reference.X, Camera.DesignHeight / reference.Y);

    /// <summary>True unless another canvas holds this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = transform.Parent; t != null; t = t.Parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    int IOverlayRenderable.OverlayOrder => sortingOrder;

    protected override void Awake() => SyncRect();

    protected override void OnEnable()
    {
        Host.Rendering.Add(this);
        UiEventSystem.For(Host);
    }

    protected override void OnDisable() => Host.Rendering.Remove(this);

    private void SyncRect()
    {
        var rt = gameObject.GetOrAddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = reference;
    }

    /// <summary>Adds the draw commands of the whole tree.</summary>
    public void Collect(RenderList list)
    {
        if (!IsRoot) return;
        var parts = UiParts.Of(gameObject);
        Draw(gameObject, UiTree.Root(gameObject, parts), parts, list);
    }

    private static void Draw(GameObject go, in UiState state, in UiParts parts, RenderList list)
    {
        if (state.Alpha <= 0 || state.FullyClipped) return;
        if (!parts.HidesGraphics)
        {
            var comps = go.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic g && g.isActiveAndEnabled) g.Populate(list, state);
        }
        var inner = state.ForChildren(parts);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchy) continue;
            var childParts = UiParts.Of(child);
            Draw(child, UiTree.Child(inner, child, childParts), childParts, list);
        }
    }

    /// <summary>
    /// The topmost pointer target of this canvas's tree under a design-pixel point: children
    /// before parents, later siblings first, the last component first.
    /// </summary>
    internal Graphic? Raycast(Vector2 design)
    {
        var parts = UiParts.Of(gameObject);
        return Raycast(gameObject, UiTree.Root(gameObject, parts), parts, design);
    }

    private static Graphic? Raycast(GameObject go, in UiState state, in UiParts parts, Vector2 design)
    {
        // Every clip below lies inside this one, so a point outside it hits nothing down here.
        if (state.HasClip && !state.Clip.Contains(design)) return null;
        var inner = state.ForChildren(parts);
        var children = go.transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchy) continue;
            var childParts = UiParts.Of(child);
            var hit = Raycast(child, UiTree.Child(inner, child, childParts), childParts, design);
            if (hit != null) return hit;
        }
        if (!state.BlocksRaycasts) return null;
        var comps = go.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic { raycastTarget: true } g && g.isActiveAndEnabled && state.Hits(design)) return g;
        }
        return null;
    }
}

/*
 * Carries a vertical scroll view from JSON to a live ScrollRect. Read demands a content path, and
 * CheckPaths confirms that the content and viewport paths lead to nodes of the layout. Apply sets
 * the plain scrolling values, and Bind later connects the two paths, which is possible only when
 * the objects below exist.
 */
using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>A vertical scroll view of a layout; paths lead from the scroll object.</summary>
public sealed class UiLayoutScroll : UiLayoutPart
{
    public string Content = "";
    public string? Viewport;
    public MovementType Movement = MovementType.Elastic;
    public bool Inertia = true;
    public float Deceleration = 0.135f, Elasticity = 0.1f, Sensitivity = 40;
    /// <summary>
    /// Null leaves the component's own content height untouched.
    /// </summary>
    public float? ContentHeight;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var s = new UiLayoutScroll();
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                case "content": s.Content = r.String(v, at); return true;
                case "viewport": s.Viewport = r.String(v, at); return true;
                case "movement": s.Movement = r.Enum<MovementType>(v, at); return true;
                case "inertia": s.Inertia = r.Bool(v, at); return true;
                // Limited to 0 to 1 by Fraction, while elasticity and sensitivity accept any
                // finite number.
                case "deceleration": s.Deceleration = r.Fraction(v, at); return true;
                case "elasticity": s.Elasticity = r.Float(v, at); return true;
                case "sensitivity": s.Sensitivity = r.Float(v, at); return true;
                case "contentHeight": s.ContentHeight = r.Float(v, at); return true;
                default: return false;
            }
        });
        if (string.IsNullOrEmpty(s.Content)) throw r.Fail(where, "a scroll view needs its \"content\" path.");
        return s;
    }

    internal override void CheckPaths(UiLayoutReader reader, UiLayoutNode node, string where)
    {
        // Any kind of node will do, because the builder gives every object the RectTransform that
        // Bind asks for.
        if (!UiLayoutReader.Names(node, Content, _ => true)) throw reader.Fail(where + ".components.scroll.content", $"'{Content}' names no object below '{node.Name}'.");
        if (Viewport != null && !UiLayoutReader.Names(node, Viewport, _ => true)) throw reader.Fail(where + ".components.scroll.viewport", $"'{Viewport}' names no object below '{node.Name}'.");
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var scroll = go.AddComponent<ScrollRect>();
        scroll.movementType = Movement;
        scroll.inertia = Inertia;
        scroll.decelerationRate = Deceleration;
        scroll.elasticity = Elasticity;
        scroll.scrollSensitivity = Sensitivity;
    }

    internal override void Bind(GameObject go)
    {
        var scroll = go.GetComponent<ScrollRect>()!;
        // Find and its null-forgiving operator rely on CheckPaths having accepted this path.
        scroll.content = go.transform.Find(Content)!.gameObject.GetComponent<RectTransform>();
        if (Viewport != null) scroll.viewport = go.transform.Find(Viewport)!.gameObject.GetComponent<RectTransform>();
        // Waits for Bind so that scroll.content already points at its object when the height is
        // set.
        if (ContentHeight is { } h) scroll.contentHeight = h;
    }
}

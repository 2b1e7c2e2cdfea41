/*
 * Reads a layout's "canvas" object into two settings and copies them onto a new Canvas component
 * when the node is built.
 */
using System.Numerics;
using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>A canvas of a layout.</summary>
public sealed class UiLayoutCanvas : UiLayoutPart
{
    public int SortingOrder;
    /// <summary>
    /// Null when the file leaves it out; Apply then keeps whatever resolution the new Canvas starts
    /// with.
    /// </summary>
    public Vector2? ReferenceResolution;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var c = new UiLayoutCanvas();
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                case "sortingOrder": c.SortingOrder = r.Int(v, at); return true;
                case "referenceResolution": c.ReferenceResolution = r.Vec(v, at); return true;
                // False makes Members throw, so a misspelt name stops the reading.
                default: return false;
            }
        });
        return c;
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        if (ReferenceResolution is { } res) canvas.referenceResolution = res;
    }
}

/*
 * Reads a layout's "canvasGroup" object, whose settings govern opacity and input, and copies them
 * onto a new CanvasGroup component when the node is built.
 */
using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>A canvas group of a layout.</summary>
public sealed class UiLayoutGroup : UiLayoutPart
{
    public float Alpha = 1;
    public bool Interactable = true, BlocksRaycasts = true;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var g = new UiLayoutGroup();
        // An empty object is accepted: the group is still made, with the field defaults.
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                // Fraction refuses values outside 0 to 1, so 1.2 fails the reading and is not
                // clamped.
                case "alpha": g.Alpha = r.Fraction(v, at); return true;
                case "interactable": g.Interactable = r.Bool(v, at); return true;
                case "blocksRaycasts": g.BlocksRaycasts = r.Bool(v, at); return true;
                default: return false;
            }
        });
        return g;
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = Alpha;
        group.interactable = Interactable;
        group.blocksRaycasts = BlocksRaycasts;
    }
}

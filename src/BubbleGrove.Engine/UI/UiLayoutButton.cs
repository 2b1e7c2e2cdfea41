/*
 * Carries a layout's button from JSON to a live Button component. Read fills the fields,
 * CheckPaths refuses a target that leads to no image or text, Apply adds the component and Bind
 * connects the target. Bind depends on that check and on the whole object tree being made.
 */
using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>A button of a layout; its target, when named, is an image or text below it.</summary>
public sealed class UiLayoutButton : UiLayoutPart
{
    public bool Interactable = true;
    public float PressedScale = 0.95f;

    /// <summary>Child path of the graphic the press tints and scales.</summary>
    public string? Target;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var b = new UiLayoutButton();
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                case "interactable": b.Interactable = r.Bool(v, at); return true;
                case "pressedScale": b.PressedScale = r.Float(v, at); return true;
                case "target": b.Target = r.String(v, at); return true;
                default: return false;
            }
        });
        return b;
    }

    internal override void CheckPaths(UiLayoutReader reader, UiLayoutNode node, string where)
    {
        if (Target != null && !UiLayoutReader.Names(node, Target, n => n.Part<UiLayoutImage>() != null || n.Part<UiLayoutText>() != null))
            throw reader.Fail(where + ".components.button.target", $"'{Target}' names no image or text below '{node.Name}'.");
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var button = go.AddComponent<Button>();
        button.interactable = Interactable;
        button.pressedScale = PressedScale;
    }

    internal override void Bind(GameObject go)
    {
        // A target below this object is made after Apply has run here, which is why the lookup
        // waits for Bind. The null-forgiving operators rest on CheckPaths having accepted the same
        // path.
        if (Target != null) go.GetComponent<Button>()!.targetGraphic = go.transform.Find(Target)!.gameObject.GetComponent<Graphic>();
    }
}

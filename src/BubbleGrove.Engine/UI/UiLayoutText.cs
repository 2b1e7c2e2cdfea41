/*
 * Holds a text's wording and style between reading and building. Read overwrites the defaults with
 * what the JSON names, including the nested "outline" and "shadow" objects and the "bestFit" pair.
 * Apply copies the result onto a new Text component and picks the words to show. Outline, shadow
 * and best fit are written only when the layout turns them on, so otherwise the component keeps
 * its own values for them.
 */
using System.Numerics;
using System.Text.Json;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>A text of a layout: a language key (shown through <see cref="UiLayout.TextForKey"/>) or fixed words.</summary>
public sealed class UiLayoutText : UiLayoutPart
{
    public string? Key, Text, Font;
    public int Size = 32;
    public Color Color = Color.white;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public bool Bold;
    public bool Wrap = true;
    public float LineSpacing = 1;
    public bool RaycastTarget;
    public Color OutlineColor = Color.black;
    /// <summary>
    /// The width alone turns the outline on: a layout that gives only an outline colour leaves it
    /// at 0, and Apply then skips both values.
    /// </summary>
    public float OutlineWidth;
    public bool Shadow;
    public Color ShadowColor = new(0, 0, 0, 0.5f);
    public Vector2 ShadowOffset = new(2, -2);
    public (int Min, int Max)? BestFit;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var t = new UiLayoutText();
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                case "key": t.Key = r.String(v, at); return true;
                case "text": t.Text = r.String(v, at); return true;
                case "font": t.Font = r.String(v, at); return true;
                case "size":
                    t.Size = r.Int(v, at);
                    if (t.Size <= 0) throw r.Fail(at, "a font size must be above 0.");
                    return true;
                case "color": t.Color = r.Colour(v, at); return true;
                case "align": t.Align = r.Enum<TextAlign>(v, at); return true;
                case "valign": t.VAlign = r.Enum<TextVAlign>(v, at); return true;
                case "bold": t.Bold = r.Bool(v, at); return true;
                case "wrap": t.Wrap = r.Bool(v, at); return true;
                case "lineSpacing": t.LineSpacing = r.Float(v, at); return true;
                case "raycastTarget": t.RaycastTarget = r.Bool(v, at); return true;
                case "outline":
                    // Passing the member's own place down makes a nested fault read like
                    // "...text.outline.width".
                    r.Members(v, at, (n2, v2, at2) =>
                    {
                        switch (n2)
                        {
                            case "color": t.OutlineColor = r.Colour(v2, at2); return true;
                            case "width": t.OutlineWidth = r.Float(v2, at2); return true;
                            default: return false;
                        }
                    });
                    return true;
                case "shadow":
                    // Naming the member is enough: "shadow": {} gives a shadow with the default
                    // colour and offset.
                    t.Shadow = true;
                    r.Members(v, at, (n2, v2, at2) =>
                    {
                        switch (n2)
                        {
                            case "color": t.ShadowColor = r.Colour(v2, at2); return true;
                            case "offset": t.ShadowOffset = r.Vec(v2, at2); return true;
                            default: return false;
                        }
                    });
                    return true;
                case "bestFit":
                    var v0 = r.Vec(v, at);
                    // Checked before the cast below drops fractions: [10.5, 24.9] passes and
                    // becomes (10, 24). A minimum of at least 1 stays at least 1, and truncating
                    // cannot put the pair out of order.
                    if (v0.X < 1 || v0.Y < v0.X) throw r.Fail(at, "best fit needs [min, max] with 1 <= min <= max.");
                    t.BestFit = ((int)v0.X, (int)v0.Y);
                    return true;
                default: return false;
            }
        });
        return t;
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var text = go.AddComponent<Text>();
        text.key = Key;
        // The first non-null value wins: the language lookup, the fixed words, the key itself,
        // then an empty string. With key "menu.play" and text "Play", a lookup that returns null,
        // or no lookup being set, shows "Play"; without the text it shows "menu.play".
        text.text = (Key != null ? UiLayout.TextForKey?.Invoke(Key) : null) ?? Text ?? Key ?? "";
        text.font = Font;
        text.fontSize = Size;
        text.color = Color;
        text.alignment = Align;
        text.verticalAlignment = VAlign;
        text.bold = Bold;
        text.wrap = Wrap;
        text.lineSpacing = LineSpacing;
        text.raycastTarget = RaycastTarget;
        if (OutlineWidth > 0)
        {
            text.outlineWidth = OutlineWidth;
            text.outlineColor = OutlineColor;
        }
        if (Shadow)
        {
            text.shadow = true;
            text.shadowColor = ShadowColor;
            text.shadowOffset = ShadowOffset;
        }
        if (BestFit is { } fit)
        {
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = fit.Min;
            text.resizeTextMaxSize = fit.Max;
        }
    }
}

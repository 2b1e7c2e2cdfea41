using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Screen layouts as data: a JSON file under content/ (by path without extension, "UI/StartScreen")
/// describes a tree of UI objects, each with a name, a rect, components and children. Game code
/// instantiates a layout and then binds to its objects by child path (<c>transform.Find("bg/Center/Btn")</c>).
/// A file is read and checked whole before any object is made, so a bad file never leaves half
/// a screen behind.
/// <code>
/// { "name": "StartScreen", "active": true,
///   "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "pos": [0, 0], "size": [0, 0],
///             "scale": [1, 1], "rotation": 0 },          // "anchor": [x, y] sets both anchors
///   "components": {
///     "canvas": { "sortingOrder": 0, "referenceResolution": [720, 1280] },
///     "image": { "sprite": "Img/ui/btn", "color": "#RRGGBB(AA)" or [r, g, b, a], "type": "Simple|Sliced|Filled",
///                "fillMethod": "Horizontal|Vertical|Radial360", "fillAmount": 1, "fillOrigin": 0,
///                "preserveAspect": false, "raycastTarget": true, "cornerRadius": 0, "nativeSize": false },
///     "text": { "key": "StartPlay", "text": "fallback", "font": "Font/NotoSans-Regular", "size": 32, "color": "#FFFFFF",
///               "align": "Left|Center|Right", "valign": "Top|Middle|Bottom", "bold": false, "wrap": true,
///               "lineSpacing": 1, "outline": { "color": "#000000", "width": 2 }, "shadow": { "color": "#00000080", "offset": [2, -2] },
///               "bestFit": [min, max], "raycastTarget": false },
///     "button": { "interactable": true, "pressedScale": 0.95, "target": "child/path" },
///     "canvasGroup": { "alpha": 1, "interactable": true, "blocksRaycasts": true },
///     "scroll": { "content": "Viewport/Content", "viewport": "Viewport", "movement": "Elastic|Clamped|Unrestricted",
///                 "inertia": true, "deceleration": 0.135, "elasticity": 0.1, "sensitivity": 40, "contentHeight": 900 },
///     "mask": true },
///   "children": [ ... ] }
/// </code>
/// Units are canvas pixels, y up; the defaults are a centred 100x100 box. Unknown members are
/// errors, so a misspelt key is caught instead of silently ignored. The file's schema is
/// <see cref="UiLayoutNode"/> and its parts, read by <see cref="UiLayoutReader"/> and made into
/// objects by <see cref="UiLayoutBuilder"/>; the component types are the table
/// <see cref="UiLayoutComponents"/>.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Make asks this once for a text that has a key, while the object is being built, and also
    /// copies the key to the Text component.
    /// </summary>
    private static readonly HostSlot<Func<string, string?>?> textForKey = new();

    /// <summary>
    /// Turns a text's language key into the words shown (set by the language system). Without it,
    /// or when it returns null, a text shows its layout's "text", else the key itself.
    /// </summary>
    public static Func<string, string?>? TextForKey
    {
        get => textForKey.Value;
        set => textForKey.Value = value;
    }

    /// <summary>
    /// Makes the objects of the layout at <paramref name="path"/> under <paramref name="parent"/>
    /// (a root of the active scene when null) and returns the layout's root object; null, with the
    /// reason logged, when the file is missing or malformed.
    /// </summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        var host = GameHost.Current;
        UiLayoutNode root;
        try
        {
            root = Load(path);
        }
        catch (UiLayoutException e)
        {
            host.Log.Write(LogLevel.Error, e.Message);
            return null;
        }
        return UiLayoutBuilder.Build(host, root, parent, path);
    }

    /// <summary>
    /// Makes the objects of a node of a checked layout (its root, or one of its children used as a
    /// template) under <paramref name="parent"/>; <paramref name="path"/> names the layout in warnings.
    /// A layout read once can be made many times this way.
    /// </summary>
    public static GameObject Build(UiLayoutNode node, Transform? parent, string path) =>
        UiLayoutBuilder.Build(GameHost.Current, node, parent, path);

    /// <summary>Reads and checks the layout at a content path; throws <see cref="UiLayoutException"/> saying what is wrong.</summary>
    public static UiLayoutNode Load(string path)
    {
        var host = GameHost.Current;
        // The extension is added for messages alone; the content system is asked for the bare
        // path. "UI/StartScreen" is loaded under that name and reported as "UI/StartScreen.json".
        var file = path + ".json";
        var text = host.Content.LoadText(path) ?? throw new UiLayoutException($"{file}: layout not found.");
        return Parse(text, file);
    }

    /// <summary>Reads and checks a layout's JSON text; <paramref name="file"/> names it in errors.</summary>
    public static UiLayoutNode Parse(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(json);
        }
        catch (FormatException e)
        {
            throw new UiLayoutException($"{file}: {e.Message}");
        }
        using (doc)
        {
            var reader = new UiLayoutReader(file);
            var root = reader.Node(doc.RootElement, "$");
            reader.CheckPaths(root, "$");
            return root;
        }
    }
}

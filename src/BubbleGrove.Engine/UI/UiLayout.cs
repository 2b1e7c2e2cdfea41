/*
 * Builds UI object trees from JSON layouts in two stages that meet in the UiLayoutNode tree. Load
 * fetches the text and Parse has a LayoutReader fill the plain UiLayout* data classes and check
 * the paths between nodes, with no engine object made so far. Instantiate then hands the tree to
 * Build, which creates objects with Make, wires references between them with Bind and switches off
 * the inactive ones last. Bind relies on the reader's path check, so a new kind of path needs a
 * step in both CheckPaths and Bind. Defaults live in the field initialisers of the data classes,
 * and the reader overwrites them where the file gives a member.
 */
using System.Numerics;
using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>A screen layout file that cannot be used: which file, where in it and what is wrong.</summary>
public sealed class UiLayoutException(string message) : Exception(message);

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
/// errors, so a misspelt key is caught instead of silently ignored.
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
            // Nothing has been created when Load throws, so the catch has nothing to undo.
            // Exceptions of other types are not caught here and reach the caller.
            root = Load(path);
        }
        catch (UiLayoutException e)
        {
            host.Log.Write(LogLevel.Error, e.Message);
            return null;
        }
        return Build(host, root, parent, path);
    }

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
            // Repacks a JSON syntax error as the exception type Instantiate catches, with the file
            // name in front.
            throw new UiLayoutException($"{file}: {e.Message}");
        }
        // The document can be disposed on return because the node tree holds strings, numbers and
        // colours read out of it. A node field that kept a JsonElement would break this, since
        // elements die with their document.
        using (doc)
        {
            var reader = new LayoutReader(file);
            // "$" stands for the root object in error positions. Deeper readers append to it,
            // which gives positions such as "$.children[0].components.image.color".
            var root = reader.Node(doc.RootElement, "$");
            // Has to wait until the whole tree is read: "components" may stand before "children"
            // in the file, and a path can be checked only when the children are known.
            reader.CheckPaths(root, "$");
            return root;
        }
    }

    // ---- building ---------------------------------------------------------------------------

    private static GameObject Build(GameHost host, UiLayoutNode root, Transform? parent, string path)
    {
        // Make adds an object here before it goes on to the children, so parents stand ahead of
        // their descendants. The backward loop below therefore switches off descendants before
        // their ancestors, and keeping the node beside its object spares Bind a search.
        var made = new List<(GameObject go, UiLayoutNode node)>();
        var go = Make(host, root, parent, path, made);
        // Components that point at other objects of the layout are bound once every object exists.
        foreach (var (obj, node) in made) Bind(obj, node);
        // Objects are switched off last so their components have all been set up once.
        for (var i = made.Count - 1; i >= 0; i--)
            if (!made[i].node.Active) made[i].go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Creates one object with the components its node asks for, then recurses into the children
    /// with the same list. Components are added in the order of the blocks below, not in the order
    /// of the file. References to other objects are left to Bind, because the children do not exist
    /// yet while the components are being set up.
    /// </summary>
    private static GameObject Make(GameHost host, UiLayoutNode node, Transform? parent, string path, List<(GameObject, UiLayoutNode)> made)
    {
        var go = new GameObject(host, node.Name);
        if (parent != null) go.transform.SetParent(parent, false);
        made.Add((go, node));
        var rt = go.GetOrAddComponent<RectTransform>();
        var r = node.Rect;
        rt.anchorMin = r.AnchorMin;
        rt.anchorMax = r.AnchorMax;
        rt.pivot = r.Pivot;
        rt.sizeDelta = r.Size;
        rt.anchoredPosition = r.Position;
        // Layouts are flat: the file gives scale for x and y, z stays 1, and the rotation turns
        // about z alone.
        go.transform.localScale = new Vector3(r.Scale, 1);
        go.transform.localEulerAngles = new Vector3(0, 0, r.Rotation);

        if (node.Canvas is { } cv)
        {
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = cv.SortingOrder;
            // Without a "referenceResolution" the component keeps the value it started with.
            if (cv.ReferenceResolution is { } res) canvas.referenceResolution = res;
        }
        if (node.Image is { } im)
        {
            var image = go.AddComponent<Image>();
            if (im.Sprite != null)
            {
                image.sprite = host.Content.LoadSprite(im.Sprite);
                // An unknown picture does not stop the screen from being built, unlike a malformed
                // file. The warning is logged, the image stays without a sprite and the settings
                // below are still applied.
                if (image.sprite == null) host.Log.Write(LogLevel.Warning, $"{path}.json: '{node.Name}' names the unknown picture '{im.Sprite}'.");
            }
            image.color = im.Color;
            image.type = im.Type;
            image.fillMethod = im.FillMethod;
            image.fillAmount = im.FillAmount;
            image.fillOrigin = im.FillOrigin;
            image.preserveAspect = im.PreserveAspect;
            image.raycastTarget = im.RaycastTarget;
            image.cornerRadius = im.CornerRadius;
            // Comes after the sprite and the rect's sizeDelta have been assigned, so the picture
            // is known by now and the file's "size" cannot overwrite the result.
            if (im.NativeSize) image.SetNativeSize();
        }
        if (node.Text is { } tx)
        {
            var text = go.AddComponent<Text>();
            text.key = tx.Key;
            // The first value that is not null wins. For key "StartPlay" with text "Play", the
            // words from TextForKey are shown if it has any, otherwise "Play"; with no "text"
            // either, "StartPlay" itself appears. A text without a key skips the lookup, and one
            // with neither shows nothing.
            text.text = (tx.Key != null ? TextForKey?.Invoke(tx.Key) : null) ?? tx.Text ?? tx.Key ?? "";
            text.font = tx.Font;
            text.fontSize = tx.Size;
            text.color = tx.Color;
            text.alignment = tx.Align;
            text.verticalAlignment = tx.VAlign;
            text.bold = tx.Bold;
            text.wrap = tx.Wrap;
            text.lineSpacing = tx.LineSpacing;
            text.raycastTarget = tx.RaycastTarget;
            // The width decides whether there is an outline. An "outline" that gives only a colour
            // keeps width 0, so its colour is not passed on.
            if (tx.OutlineWidth > 0)
            {
                text.outlineWidth = tx.OutlineWidth;
                text.outlineColor = tx.OutlineColor;
            }
            // Switched by a flag instead of a size, so a shadow with offset [0, 0] is still set
            // up.
            if (tx.Shadow)
            {
                text.shadow = true;
                text.shadowColor = tx.ShadowColor;
                text.shadowOffset = tx.ShadowOffset;
            }
            // The fixed size set above stays in place; these limits are added to it.
            if (tx.BestFit is { } fit)
            {
                text.resizeTextForBestFit = true;
                text.resizeTextMinSize = fit.Min;
                text.resizeTextMaxSize = fit.Max;
            }
        }
        if (node.Group is { } gr)
        {
            var group = go.AddComponent<CanvasGroup>();
            group.alpha = gr.Alpha;
            group.interactable = gr.Interactable;
            group.blocksRaycasts = gr.BlocksRaycasts;
        }
        // The mask has no settings, so its member is a plain boolean and "mask": false adds
        // nothing. The other components are added as soon as their member is present, even as an
        // empty object.
        if (node.Mask) go.AddComponent<RectMask>();
        if (node.Button is { } bt)
        {
            var button = go.AddComponent<Button>();
            button.interactable = bt.Interactable;
            button.pressedScale = bt.PressedScale;
        }
        if (node.Scroll is { } sc)
        {
            var scroll = go.AddComponent<ScrollRect>();
            scroll.movementType = sc.Movement;
            scroll.inertia = sc.Inertia;
            scroll.decelerationRate = sc.Deceleration;
            scroll.elasticity = sc.Elasticity;
            scroll.scrollSensitivity = sc.Sensitivity;
        }
        // Children are made in file order, after this object is complete and listed in made.
        foreach (var child in node.Children) Make(host, child, go.transform, path, made);
        return go;
    }

    /// <summary>
    /// Fills in the references that lead from one object of the layout to another. The
    /// null-forgiving operators rest on two earlier steps: Make added the component for the same
    /// node, and CheckPaths refused layouts whose paths lead nowhere. Calling this with a tree that
    /// has not been through CheckPaths could end in a null reference.
    /// </summary>
    private static void Bind(GameObject go, UiLayoutNode node)
    {
        // A button without a "target" is skipped, and its targetGraphic is left as the component
        // has it.
        if (node.Button is { Target: { } target })
            go.GetComponent<Button>()!.targetGraphic = go.transform.Find(target)!.gameObject.GetComponent<Graphic>();
        if (node.Scroll is { } sc)
        {
            var scroll = go.GetComponent<ScrollRect>()!;
            scroll.content = go.transform.Find(sc.Content)!.gameObject.GetComponent<RectTransform>();
            if (sc.Viewport != null) scroll.viewport = go.transform.Find(sc.Viewport)!.gameObject.GetComponent<RectTransform>();
            // Null means the file gave no height, which differs from a given 0: a 0 is passed on.
            if (sc.ContentHeight is { } h) scroll.contentHeight = h;
        }
    }

    // ---- reading ----------------------------------------------------------------------------

    private sealed class LayoutReader(string file)
    {
        /// <summary>
        /// Creates the exception without throwing it. Callers write "throw Fail(...)", which tells
        /// the compiler that the path ends there and also works inside expressions such as a switch
        /// arm.
        /// </summary>
        private UiLayoutException Fail(string where, string what) => new($"{file}: {where}: {what}");

        /// <summary>
        /// Reads one object and, by recursion, its subtree. Members may come in any order, so the
        /// checks on the name wait until the loop is over. If a single-valued member is met twice,
        /// the later value replaces the earlier one, while a second "children" array adds to the
        /// list.
        /// </summary>
        public UiLayoutNode Node(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Object, where);
            var node = new UiLayoutNode();
            foreach (var p in e.EnumerateObject())
            {
                var at = where + "." + p.Name;
                switch (p.Name)
                {
                    case "name": node.Name = String(p.Value, at); break;
                    case "active": node.Active = Bool(p.Value, at); break;
                    case "rect": node.Rect = Rect(p.Value, at); break;
                    case "components": Components(node, p.Value, at); break;
                    case "children":
                        Expect(p.Value, JsonValueKind.Array, at);
                        var i = 0;
                        // The index goes into the position, so an error in the second child of the
                        // root is reported under "$.children[1]".
                        foreach (var c in p.Value.EnumerateArray()) node.Children.Add(Node(c, $"{at}[{i++}]"));
                        break;
                    default: throw Fail(at, "unknown member.");
                }
            }
            // Name starts as an empty string, so one test catches both a missing and an empty
            // name.
            if (string.IsNullOrEmpty(node.Name)) throw Fail(where, "a node needs a \"name\".");
            // With such a name the object could not be reached: Names splits "a/b" into the steps
            // "a" and "b" and would look for two nested objects.
            if (node.Name.Contains('/')) throw Fail(where + ".name", $"'{node.Name}' holds a '/', which child paths use as separator.");
            return node;
        }

        /// <summary>
        /// Starts from the defaults and replaces the members that are given, so a rect with only
        /// "pos" remains a centred 100x100 box that has been moved.
        /// </summary>
        private UiLayoutRect Rect(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Object, where);
            var r = new UiLayoutRect();
            foreach (var p in e.EnumerateObject())
            {
                var at = where + "." + p.Name;
                switch (p.Name)
                {
                    case "anchorMin": r.AnchorMin = Vec(p.Value, at); break;
                    case "anchorMax": r.AnchorMax = Vec(p.Value, at); break;
                    // Members take effect in file order. "anchor": [0, 0] followed by "anchorMax":
                    // [1, 1] leaves the minimum at 0, 0 and the maximum at 1, 1; the other way
                    // round, both end at 0, 0.
                    case "anchor": r.AnchorMin = r.AnchorMax = Vec(p.Value, at); break;
                    case "pivot": r.Pivot = Vec(p.Value, at); break;
                    case "pos": r.Position = Vec(p.Value, at); break;
                    case "size": r.Size = Vec(p.Value, at); break;
                    case "scale": r.Scale = Vec(p.Value, at); break;
                    case "rotation": r.Rotation = Float(p.Value, at); break;
                    default: throw Fail(at, "unknown member.");
                }
            }
            return r;
        }

        /// <summary>
        /// Stores a data object on the node for each component named. Make tests these fields for
        /// null, so a new component needs a case here, a field on UiLayoutNode and a block in Make.
        /// </summary>
        private void Components(UiLayoutNode node, JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Object, where);
            foreach (var p in e.EnumerateObject())
            {
                var at = where + "." + p.Name;
                switch (p.Name)
                {
                    case "canvas": node.Canvas = CanvasPart(p.Value, at); break;
                    case "image": node.Image = ImagePart(p.Value, at); break;
                    case "text": node.Text = TextPart(p.Value, at); break;
                    case "button": node.Button = ButtonPart(p.Value, at); break;
                    case "canvasGroup": node.Group = GroupPart(p.Value, at); break;
                    case "scroll": node.Scroll = ScrollPart(p.Value, at); break;
                    case "mask": node.Mask = Bool(p.Value, at); break;
                    default: throw Fail(at, "unknown component.");
                }
            }
        }

        private UiLayoutCanvas CanvasPart(JsonElement e, string where)
        {
            var c = new UiLayoutCanvas();
            // The callback handles one member and returns false for a name it does not know.
            // Members then raises the error, so the position and wording are the same for the
            // various components.
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "sortingOrder": c.SortingOrder = Int(v, at); return true;
                    case "referenceResolution": c.ReferenceResolution = Vec(v, at); return true;
                    default: return false;
                }
            });
            return c;
        }

        private UiLayoutImage ImagePart(JsonElement e, string where)
        {
            var im = new UiLayoutImage();
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "sprite": im.Sprite = String(v, at); return true;
                    case "color": im.Color = Colour(v, at); return true;
                    case "type": im.Type = Enum<ImageType>(v, at); return true;
                    case "fillMethod": im.FillMethod = Enum<FillMethod>(v, at); return true;
                    case "fillAmount": im.FillAmount = Fraction(v, at); return true;
                    case "fillOrigin": im.FillOrigin = Int(v, at); return true;
                    case "preserveAspect": im.PreserveAspect = Bool(v, at); return true;
                    case "raycastTarget": im.RaycastTarget = Bool(v, at); return true;
                    case "cornerRadius": im.CornerRadius = Float(v, at); return true;
                    case "nativeSize": im.NativeSize = Bool(v, at); return true;
                    default: return false;
                }
            });
            return im;
        }

        private UiLayoutText TextPart(JsonElement e, string where)
        {
            var t = new UiLayoutText();
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "key": t.Key = String(v, at); return true;
                    case "text": t.Text = String(v, at); return true;
                    case "font": t.Font = String(v, at); return true;
                    case "size":
                        // Checked on reading, so the error can name the exact position. The size
                        // must be a whole number: 32 passes, while 0 and 32.5 are refused.
                        t.Size = Int(v, at);
                        if (t.Size <= 0) throw Fail(at, "a font size must be above 0.");
                        return true;
                    case "color": t.Color = Colour(v, at); return true;
                    case "align": t.Align = Enum<TextAlign>(v, at); return true;
                    case "valign": t.VAlign = Enum<TextVAlign>(v, at); return true;
                    case "bold": t.Bold = Bool(v, at); return true;
                    case "wrap": t.Wrap = Bool(v, at); return true;
                    case "lineSpacing": t.LineSpacing = Float(v, at); return true;
                    case "raycastTarget": t.RaycastTarget = Bool(v, at); return true;
                    case "outline":
                        // The nested object gets its own callback, and errors carry the longer
                        // position, such as "$.components.text.outline.width".
                        Members(v, at, (n2, v2, at2) =>
                        {
                            switch (n2)
                            {
                                case "color": t.OutlineColor = Colour(v2, at2); return true;
                                case "width": t.OutlineWidth = Float(v2, at2); return true;
                                default: return false;
                            }
                        });
                        return true;
                    case "shadow":
                        // The presence of the member turns the shadow on, so "shadow": {} gives
                        // one with the default colour and offset.
                        t.Shadow = true;
                        Members(v, at, (n2, v2, at2) =>
                        {
                            switch (n2)
                            {
                                case "color": t.ShadowColor = Colour(v2, at2); return true;
                                case "offset": t.ShadowOffset = Vec(v2, at2); return true;
                                default: return false;
                            }
                        });
                        return true;
                    case "bestFit":
                        var v0 = Vec(v, at);
                        // With the lower limit at 1 or more and the upper one not below it, the
                        // casts that follow cannot turn the pair round. They drop fractions:
                        // [10.5, 20.9] becomes 10 and 20.
                        if (v0.X < 1 || v0.Y < v0.X) throw Fail(at, "best fit needs [min, max] with 1 <= min <= max.");
                        t.BestFit = ((int)v0.X, (int)v0.Y);
                        return true;
                    default: return false;
                }
            });
            return t;
        }

        private UiLayoutButton ButtonPart(JsonElement e, string where)
        {
            var b = new UiLayoutButton();
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "interactable": b.Interactable = Bool(v, at); return true;
                    case "pressedScale": b.PressedScale = Float(v, at); return true;
                    // Kept as text for now, since the children may not have been read yet.
                    // CheckPaths later verifies that it leads to an image or a text.
                    case "target": b.Target = String(v, at); return true;
                    default: return false;
                }
            });
            return b;
        }

        private UiLayoutGroup GroupPart(JsonElement e, string where)
        {
            var g = new UiLayoutGroup();
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "alpha": g.Alpha = Fraction(v, at); return true;
                    case "interactable": g.Interactable = Bool(v, at); return true;
                    case "blocksRaycasts": g.BlocksRaycasts = Bool(v, at); return true;
                    default: return false;
                }
            });
            return g;
        }

        private UiLayoutScroll ScrollPart(JsonElement e, string where)
        {
            var s = new UiLayoutScroll();
            Members(e, where, (name, v, at) =>
            {
                switch (name)
                {
                    case "content": s.Content = String(v, at); return true;
                    case "viewport": s.Viewport = String(v, at); return true;
                    case "movement": s.Movement = Enum<MovementType>(v, at); return true;
                    case "inertia": s.Inertia = Bool(v, at); return true;
                    // Must lie from 0 to 1, whereas elasticity and sensitivity take any finite
                    // number.
                    case "deceleration": s.Deceleration = Fraction(v, at); return true;
                    case "elasticity": s.Elasticity = Float(v, at); return true;
                    case "sensitivity": s.Sensitivity = Float(v, at); return true;
                    case "contentHeight": s.ContentHeight = Float(v, at); return true;
                    default: return false;
                }
            });
            // "content" is the one member a scroll view cannot do without. Its field starts empty,
            // so leaving it out and giving "" fail alike.
            if (string.IsNullOrEmpty(s.Content)) throw Fail(where, "a scroll view needs its \"content\" path.");
            return s;
        }

        // Paths between objects must name objects of the layout itself.
        public void CheckPaths(UiLayoutNode node, string where)
        {
            // The target has to carry an image or a text because Bind fetches a Graphic from the
            // object it finds. An object without either would leave the button with nothing to
            // tint.
            if (node.Button?.Target is { } target && !Names(node, target, n => n.Image != null || n.Text != null))
                throw Fail(where + ".components.button.target", $"'{target}' names no image or text below '{node.Name}'.");
            if (node.Scroll is { } s)
            {
                // Existence is enough for scroll paths, since Make gives each object the
                // RectTransform that Bind asks for.
                if (!Names(node, s.Content, _ => true)) throw Fail(where + ".components.scroll.content", $"'{s.Content}' names no object below '{node.Name}'.");
                if (s.Viewport != null && !Names(node, s.Viewport, _ => true)) throw Fail(where + ".components.scroll.viewport", $"'{s.Viewport}' names no object below '{node.Name}'.");
            }
            // Visits the whole tree. A path is resolved from the node that holds it, not from the
            // root.
            for (var i = 0; i < node.Children.Count; i++) CheckPaths(node.Children[i], $"{where}.children[{i}]");
        }

        /// <summary>
        /// Follows a path through the node tree, one child name per step, and applies the test to
        /// the node at its end. It does for the data what Transform.Find later does for the objects
        /// made from it.
        /// </summary>
        private static bool Names(UiLayoutNode from, string path, Func<UiLayoutNode, bool> fits)
        {
            var n = from;
            foreach (var part in path.Split('/'))
            {
                // Empty steps are passed over, so "a//b" is followed like "a/b".
                if (part.Length == 0) continue;
                // Names are compared exactly, including case. Among siblings of the same name the
                // first is taken, with no second try: if the first "Row" lacks the next step, the
                // path fails even when a later "Row" has it.
                var next = n.Children.FirstOrDefault(c => c.Name == part);
                if (next == null) return false;
                n = next;
            }
            return fits(n);
        }

        /// <summary>
        /// Shared loop for component objects and their nested parts. It hands each member to the
        /// callback and turns a false answer into an error, which is how a misspelt key gets
        /// caught.
        /// </summary>
        private void Members(JsonElement e, string where, Func<string, JsonElement, string, bool> member)
        {
            Expect(e, JsonValueKind.Object, where);
            foreach (var p in e.EnumerateObject())
                if (!member(p.Name, p.Value, where + "." + p.Name)) throw Fail(where + "." + p.Name, "unknown member.");
        }

        private void Expect(JsonElement e, JsonValueKind kind, string where)
        {
            // The kinds are written in lower case, as in "expected array, found string."
            if (e.ValueKind != kind) throw Fail(where, $"expected {kind.ToString().ToLowerInvariant()}, found {e.ValueKind.ToString().ToLowerInvariant()}.");
        }

        private string String(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.String, where);
            return e.GetString()!;
        }

        /// <summary>
        /// JSON true and false are two separate kinds, so Expect, which compares with a single
        /// kind, cannot be used here.
        /// </summary>
        private bool Bool(JsonElement e, string where) =>
            e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(where, $"expected true or false, found {e.ValueKind.ToString().ToLowerInvariant()}."),
            };

        private float Float(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Number, where);
            var f = e.GetSingle();
            // A number such as 1e39 is valid JSON but too large for a float and arrives as
            // infinity. It is stopped here, before it can reach a position or a size.
            if (!float.IsFinite(f)) throw Fail(where, "number out of range.");
            return f;
        }

        /// <summary>
        /// Both ends are allowed: 0 and 1 pass, 1.01 does not.
        /// </summary>
        private float Fraction(JsonElement e, string where)
        {
            var f = Float(e, where);
            if (f < 0 || f > 1) throw Fail(where, $"{f} is not between 0 and 1.");
            return f;
        }

        private int Int(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Number, where);
            // Also fails for whole numbers beyond the int range, so 3000000000 gets the same
            // message as 1.5.
            return e.TryGetInt32(out var i) ? i : throw Fail(where, "expected a whole number.");
        }

        private Vector2 Vec(JsonElement e, string where)
        {
            // The kind is tested first because GetArrayLength throws on an element that is not an
            // array. Exactly two entries are required.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Fail(where, "expected [x, y].");
            return new Vector2(Float(e[0], where + "[0]"), Float(e[1], where + "[1]"));
        }

        private Color Colour(JsonElement e, string where)
        {
            if (e.ValueKind == JsonValueKind.String)
            {
                try
                {
                    return Color.FromHex(e.GetString()!);
                }
                catch (FormatException)
                {
                    // Gives a bad hex string the position that FromHex does not know, and keeps
                    // the failure within the exception type Instantiate catches.
                    throw Fail(where, $"'{e.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA).");
                }
            }
            if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() is 3 or 4)
            {
                // Alpha starts at 1, so [1, 0, 0] becomes opaque red and [1, 0, 0, 0.5] the same
                // red at half opacity.
                var c = new float[4] { 1, 1, 1, 1 };
                for (var i = 0; i < e.GetArrayLength(); i++) c[i] = Fraction(e[i], $"{where}[{i}]");
                return new Color(c[0], c[1], c[2], c[3]);
            }
            throw Fail(where, "expected a colour: \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b(, a)] from 0 to 1.");
        }

        /// <summary>
        /// Reads an enum value by its name, so the names accepted in layouts are those of the
        /// engine's enums, and renaming an enum member breaks files that use it. System.Enum is
        /// written out in the body because the bare name refers to this method there.
        /// </summary>
        private T Enum<T>(JsonElement e, string where) where T : struct, Enum
        {
            var s = String(e, where);
            // Case is ignored, so "sliced" works like "Sliced". TryParse also accepts digits: "1"
            // could parse to a defined value, and the int test is there to refuse it.
            if (System.Enum.TryParse<T>(s, true, out var v) && System.Enum.IsDefined(v) && !int.TryParse(s, out _)) return v;
            throw Fail(where, $"'{s}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}.");
        }
    }
}

/// <summary>One object of a screen layout as read from its file.</summary>
public sealed class UiLayoutNode
{
    /// <summary>
    /// Neither empty nor containing '/' once the reader has returned the node.
    /// </summary>
    public string Name = "";
    /// <summary>
    /// Whether the object stays switched on after building. Inactive objects are still made and
    /// bound in full.
    /// </summary>
    public bool Active = true;
    public UiLayoutRect Rect = new();
    /// <summary>
    /// Null here and in the component fields below means that the object does not get that
    /// component.
    /// </summary>
    public UiLayoutCanvas? Canvas;
    public UiLayoutImage? Image;
    public UiLayoutText? Text;
    public UiLayoutButton? Button;
    public UiLayoutGroup? Group;
    public UiLayoutScroll? Scroll;
    public bool Mask;
    /// <summary>
    /// Kept in file order, which sets the order of creation and which of two equally named siblings
    /// a path finds.
    /// </summary>
    public List<UiLayoutNode> Children { get; } = new();
}

/// <summary>The rect of a layout object; the defaults are a centred 100x100 box.</summary>
public sealed class UiLayoutRect
{
    public Vector2 AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f), Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    /// <summary>
    /// Goes into sizeDelta and stays 100x100 when a file changes only the anchors. That is why the
    /// format sample writes "size": [0, 0] next to its stretched anchors.
    /// </summary>
    public Vector2 Size = new(100, 100);
    public Vector2 Scale = Vector2.One;
    public float Rotation;
}

/// <summary>A canvas of a layout.</summary>
public sealed class UiLayoutCanvas
{
    public int SortingOrder;
    /// <summary>
    /// Null leaves the canvas component's own value alone.
    /// </summary>
    public Vector2? ReferenceResolution;
}

/// <summary>An image of a layout.</summary>
public sealed class UiLayoutImage
{
    /// <summary>
    /// Content path of the picture; null makes an image without one, and no warning is logged.
    /// </summary>
    public string? Sprite;
    public Color Color = Color.white;
    public ImageType Type;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public float FillAmount = 1;
    public int FillOrigin;
    public bool PreserveAspect;
    public bool RaycastTarget = true;
    public float CornerRadius;
    public bool NativeSize;
}

/// <summary>A text of a layout.</summary>
public sealed class UiLayoutText
{
    /// <summary>
    /// Each may be null on its own: Key and Text feed the fallback chain in Make, and Font is
    /// handed on as it is, null included.
    /// </summary>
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
    /// Must be above 0 for the outline to be set up; OutlineColor has no effect otherwise.
    /// </summary>
    public float OutlineWidth;
    public bool Shadow;
    public Color ShadowColor = new(0, 0, 0, 0.5f);
    public Vector2 ShadowOffset = new(2, -2);
    /// <summary>
    /// Null leaves best fit off. When set, 1 &lt;= Min &lt;= Max holds for values that came through
    /// the reader.
    /// </summary>
    public (int Min, int Max)? BestFit;
}

/// <summary>A button of a layout.</summary>
public sealed class UiLayoutButton
{
    public bool Interactable = true;
    public float PressedScale = 0.95f;
    /// <summary>Path below the button of the graphic it tints; its own graphic when null.</summary>
    public string? Target;
}

/// <summary>A canvas group of a layout.</summary>
public sealed class UiLayoutGroup
{
    public float Alpha = 1;
    public bool Interactable = true, BlocksRaycasts = true;
}

/// <summary>A vertical scroll view of a layout; paths lead from the scroll object.</summary>
public sealed class UiLayoutScroll
{
    /// <summary>
    /// Path to the object that scrolls; the empty default marks it as missing and never leaves the
    /// reader.
    /// </summary>
    public string Content = "";
    /// <summary>
    /// Optional, unlike Content: when null, Bind leaves the component's viewport as it is.
    /// </summary>
    public string? Viewport;
    public MovementType Movement = MovementType.Elastic;
    public bool Inertia = true;
    public float Deceleration = 0.135f, Elasticity = 0.1f, Sensitivity = 40;
    public float? ContentHeight;
}

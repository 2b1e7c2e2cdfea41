/*
 * Walks a layout's JSON tree and turns it into UiLayoutNode objects, throwing a UiLayoutException
 * at the first fault it finds. Node recurses through the children and hands each component to the
 * reader in its table row; those readers call back into Members and the typed value methods here.
 * Each call passes a place string that grows as the walk descends, so a message can point at the
 * exact member. CheckPaths is a second walk that needs the finished tree.
 */
using System.Numerics;
using System.Text.Json;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Reads a layout's JSON into its nodes, checking every member; the components come from the
/// table <see cref="UiLayoutComponents"/>. Each fault names the file, the place and what is wrong.
/// </summary>
internal sealed class UiLayoutReader(string file)
{
    /// <summary>
    /// Only builds the exception; callers write "throw Fail(...)" so the compiler knows that the
    /// branch ends there.
    /// </summary>
    internal UiLayoutException Fail(string where, string what) => new($"{file}: {where}: {what}");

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
                    // The index counts from 0, so with a place of "root" the second child is
                    // reported as "root.children[1]".
                    foreach (var c in p.Value.EnumerateArray()) node.Children.Add(Node(c, $"{at}[{i++}]"));
                    break;
                default: throw Fail(at, "unknown member.");
            }
        }
        // Tested after the loop because members may come in any order; a missing name still holds
        // the initial empty string.
        if (string.IsNullOrEmpty(node.Name)) throw Fail(where, "a node needs a \"name\".");
        if (node.Name.Contains('/')) throw Fail(where + ".name", $"'{node.Name}' holds a '/', which child paths use as separator.");
        return node;
    }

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
                // Members take effect in file order, so "anchor": [0, 0] followed by "anchorMax":
                // [1, 1] stretches from 0 to 1, while the reverse order leaves both anchors at 0.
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

    private void Components(UiLayoutNode node, JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Object, where);
        foreach (var p in e.EnumerateObject())
        {
            var at = where + "." + p.Name;
            // The row number is also the sort key in SetPart, so table order wins over file order:
            // a button (row 5) written before an image (row 1) is still made after it.
            var row = Array.FindIndex(UiLayoutComponents.All, c => c.Name == p.Name);
            if (row < 0) throw Fail(at, "unknown component.");
            // A null result, as from "mask": false, removes the row, including one set by an
            // earlier duplicate.
            node.SetPart(row, UiLayoutComponents.All[row].Read(this, p.Value, at));
        }
    }

    // Paths between objects must name objects of the layout itself.
    public void CheckPaths(UiLayoutNode node, string where)
    {
        foreach (var part in node.Parts) part.CheckPaths(this, node, where);
        for (var i = 0; i < node.Children.Count; i++) CheckPaths(node.Children[i], $"{where}.children[{i}]");
    }

    /// <summary>True when <paramref name="path"/> leads from <paramref name="from"/> to a node that <paramref name="fits"/>.</summary>
    public static bool Names(UiLayoutNode from, string path, Func<UiLayoutNode, bool> fits)
    {
        var n = from;
        foreach (var part in path.Split('/'))
        {
            // Empty segments are skipped, so "/Panel//Label/" acts as "Panel/Label", and an empty
            // path tests the starting node itself.
            if (part.Length == 0) continue;
            // Takes the first child with that name and never backtracks: if two siblings are
            // called "Row" and only the second holds "Label", "Row/Label" is not found.
            var next = n.Children.FirstOrDefault(c => c.Name == part);
            if (next == null) return false;
            n = next;
        }
        return fits(n);
    }

    internal void Members(JsonElement e, string where, Func<string, JsonElement, string, bool> member)
    {
        Expect(e, JsonValueKind.Object, where);
        foreach (var p in e.EnumerateObject())
            if (!member(p.Name, p.Value, where + "." + p.Name)) throw Fail(where + "." + p.Name, "unknown member.");
    }

    internal void Expect(JsonElement e, JsonValueKind kind, string where)
    {
        if (e.ValueKind != kind) throw Fail(where, $"expected {kind.ToString().ToLowerInvariant()}, found {e.ValueKind.ToString().ToLowerInvariant()}.");
    }

    internal string String(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.String, where);
        return e.GetString()!;
    }

    internal bool Bool(JsonElement e, string where) =>
        e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(where, $"expected true or false, found {e.ValueKind.ToString().ToLowerInvariant()}."),
        };

    internal float Float(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Number, where);
        // A number too large for a float, such as 1e39, can come back as infinity without an
        // exception, hence the test below.
        var f = e.GetSingle();
        if (!float.IsFinite(f)) throw Fail(where, "number out of range.");
        return f;
    }

    internal float Fraction(JsonElement e, string where)
    {
        var f = Float(e, where);
        if (f < 0 || f > 1) throw Fail(where, $"{f} is not between 0 and 1.");
        return f;
    }

    internal int Int(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Number, where);
        // Fails for fractions and for values beyond the int range, such as 1.5 or 3000000000.
        return e.TryGetInt32(out var i) ? i : throw Fail(where, "expected a whole number.");
    }

    internal Vector2 Vec(JsonElement e, string where)
    {
        // The kind is tested first because GetArrayLength throws its own exception on anything but
        // an array.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Fail(where, "expected [x, y].");
        return new Vector2(Float(e[0], where + "[0]"), Float(e[1], where + "[1]"));
    }

    internal Color Colour(JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            try
            {
                return Color.FromHex(e.GetString()!);
            }
            catch (FormatException)
            {
                throw Fail(where, $"'{e.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA).");
            }
        }
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() is 3 or 4)
        {
            // Alpha starts at 1, so the three-number form [1, 0.5, 0] becomes an opaque (1, 0.5,
            // 0, 1).
            var c = new float[4] { 1, 1, 1, 1 };
            for (var i = 0; i < e.GetArrayLength(); i++) c[i] = Fraction(e[i], $"{where}[{i}]");
            return new Color(c[0], c[1], c[2], c[3]);
        }
        throw Fail(where, "expected a colour: \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b(, a)] from 0 to 1.");
    }

    internal T Enum<T>(JsonElement e, string where) where T : struct, Enum
    {
        var s = String(e, where);
        // Letter case is ignored. TryParse also takes numeric strings, so IsDefined refuses values
        // without a name and the int test refuses a number such as "1" even when it matches a
        // member.
        if (System.Enum.TryParse<T>(s, true, out var v) && System.Enum.IsDefined(v) && !int.TryParse(s, out _)) return v;
        throw Fail(where, $"'{s}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}.");
    }
}

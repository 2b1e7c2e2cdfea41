/*
 * Turns the JSON text of an effect into a template holding the timing, sorting and layers that a
 * player later reads to draw it. Parse reads the effect-wide members, then hands each layer object
 * to Layer, which relies on Number and ColorOf to check and convert values. Absent optional
 * members fall back to defaults, while a member of the wrong kind raises a FormatException whose
 * message names it. The effect registry catches that exception for each file and logs it, so one
 * bad effect does not stop the others from loading.
 */
using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Effects;

/// <summary>A named effect: how long it lives and the layers it draws.</summary>
public sealed class EffectTemplate(string name, float duration)
{
    /// <summary>The effect's name ("fx_pop").</summary>
    public string name { get; } = name;

    /// <summary>Seconds from creation to destruction (one cycle when it loops).</summary>
    public float duration = Math.Max(0, duration);

    /// <summary>A looping effect repeats its cycle and lives until destroyed by its owner (overlays).</summary>
    public bool loop;

    /// <summary>Sorting layer of the drawing.</summary>
    public int sortingLayer;

    /// <summary>Order within the sorting layer.</summary>
    public int sortingOrder;

    /// <summary>The layers, drawn in order.</summary>
    public List<EffectLayer> layers = new();

    /// <summary>Reads a template from JSON: <c>{"duration":0.6,"kind":"burst","color":"#FFD040","size":1.2,"count":10}</c>, or with a "layers" list of such kinds; throws <see cref="FormatException"/> naming the member that is wrong.</summary>
    public static EffectTemplate Parse(string name, string json)
    {
        // Elements read from the document are valid only until it is disposed, so the template
        // keeps plain numbers, strings and colours, never a JsonElement.
        using (var doc = ContentJson.Parse(json))
        {
            var r = doc.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, so the
            // kind is checked before a member is read, here and for each layer.
            if (r.ValueKind != JsonValueKind.Object) throw new FormatException("the file must hold an object");
            var duration = Number(r, "duration", null) ?? throw new FormatException("member 'duration' (seconds) is required");
            if (duration < 0) throw new FormatException("member 'duration' must be 0 or more");
            var t = new EffectTemplate(name, duration)
            {
                loop = Bool(r, "loop"),
                sortingLayer = (int)(Number(r, "sortingLayer", null) ?? 0),
                sortingOrder = (int)(Number(r, "sortingOrder", null) ?? 0),
            };
            // With a "layers" list, drawing members beside it, such as "color", are ignored. An
            // empty list gives an effect that draws nothing but still lasts its duration.
            if (r.TryGetProperty("layers", out var layers))
            {
                if (layers.ValueKind != JsonValueKind.Array) throw new FormatException("member 'layers' must be a list");
                var i = 0;
                foreach (var l in layers.EnumerateArray())
                {
                    if (l.ValueKind != JsonValueKind.Object) throw new FormatException($"layer {i} must be an object");
                    t.layers.Add(Layer(l, $"layer {i}: "));
                    i++;
                }
            }
            else
            {
                // In the short form the root object doubles as the only layer, so the prefix for
                // error messages is empty.
                t.layers.Add(Layer(r, ""));
            }
            return t;
        }
    }

    private static EffectLayer Layer(JsonElement e, string where)
    {
        var layer = new EffectLayer();
        if (e.TryGetProperty("kind", out var k))
        {
            // TryParse ignores case but also accepts numeric text, so IsDefined turns down a
            // string like "9" that matches no kind.
            if (k.ValueKind != JsonValueKind.String || !Enum.TryParse(k.GetString(), true, out layer.kind) || !Enum.IsDefined(layer.kind))
                throw new FormatException($"{where}'kind' must be one of {string.Join(", ", Enum.GetNames<EffectKind>()).ToLowerInvariant()}");
        }
        if (e.TryGetProperty("color", out var c)) layer.color = ColorOf(c, where + "'color'");
        // Leaving "endColor" out keeps it null, which makes the layer fade out; an explicit JSON
        // null is rejected by ColorOf.
        if (e.TryGetProperty("endColor", out var ec)) layer.endColor = ColorOf(ec, where + "'endColor'");
        layer.size = Number(e, "size", where) ?? layer.size;
        // The cast drops any fraction before the range check, so 2.9 gives 2 dots.
        layer.count = (int)(Number(e, "count", where) ?? layer.count);
        if (layer.count < 0) throw new FormatException($"{where}'count' must be 0 or more");
        // Zero means "derive it" here: a burst of size 1.2 then gets dots of 1.2 * 0.15 = 0.18. A
        // zero length likewise runs to the end of the effect.
        layer.particleSize = Number(e, "particleSize", where) ?? 0;
        layer.delay = Number(e, "delay", where) ?? 0;
        layer.length = Number(e, "length", where) ?? 0;
        if (e.TryGetProperty("sprite", out var s))
        {
            if (s.ValueKind != JsonValueKind.String) throw new FormatException($"{where}'sprite' must be a picture path");
            layer.sprite = s.GetString();
        }
        return layer;
    }

    /// <summary>
    /// Returns null only for an absent member, so callers can supply a default with ??; a present
    /// value that is not a number throws.
    /// </summary>
    private static float? Number(JsonElement e, string member, string? where)
    {
        if (!e.TryGetProperty(member, out var v)) return null;
        // A number too large for a float, such as 1e50, can be read as infinity, which the finite
        // check refuses.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new FormatException($"{where}'{member}' must be a number");
        return f;
    }

    private static bool Bool(JsonElement e, string member)
    {
        if (!e.TryGetProperty(member, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"'{member}' must be true or false"),
        };
    }

    private static Color ColorOf(JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            try
            {
                // The exception is replaced so that the message names the layer and member at
                // fault.
                return Color.FromHex(e.GetString()!);
            }
            catch (FormatException)
            {
                throw new FormatException($"{where} must be \"#RRGGBB\" or \"#RRGGBBAA\"");
            }
        }
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() is 3 or 4)
        {
            // Alpha starts at 1, so [1, 0.5, 0] gives an opaque colour and a fourth number
            // overrides it. The length check above keeps the index within the four slots.
            var v = new float[4] { 0, 0, 0, 1 };
            var i = 0;
            foreach (var x in e.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Number) throw new FormatException($"{where} must hold numbers from 0 to 1");
                v[i++] = x.GetSingle();
            }
            return new Color(v[0], v[1], v[2], v[3]);
        }
        throw new FormatException($"{where} must be \"#RRGGBB\" or a list of 3 or 4 numbers");
    }
}

/*
 * Turns parsed JSON elements into the values of a level record, or throws a LevelFormatException
 * whose message names the member at fault. LevelManager.LoadLevelData catches it and puts the
 * message into LastLoadError. That loader also runs FirstBadUtf8 on the raw bytes before parsing.
 * Cells builds on the small readers: they report a bare member name, and it adds the list and
 * position only when one throws.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>Reading a level file's JSON with faults that name the member (the level loader's reading).</summary>
internal static class LevelJson
{
    /// <summary>
    /// An explicit JSON null counts as missing. The parent only lengthens the name in the message;
    /// it takes no part in the lookup, and o must already be an object or TryGetProperty throws.
    /// </summary>
    internal static JsonElement Member(JsonElement o, string name, string? parent = null) =>
        o.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null
            ? v
            : throw new LevelFormatException($"the member \"{(parent == null ? name : parent + "." + name)}\" is missing");

    internal static JsonElement Obj(JsonElement n, string what) =>
        n.ValueKind == JsonValueKind.Object ? n : throw new LevelFormatException($"\"{what}\" must be an object, not {FaultText.Kind(n)}");

    internal static JsonElement Arr(JsonElement n, string what) =>
        n.ValueKind == JsonValueKind.Array ? n : throw new LevelFormatException($"\"{what}\" must be an array, not {FaultText.Kind(n)}");

    internal static int Int(JsonElement n, string what)
    {
        if (n.ValueKind != JsonValueKind.Number) throw new LevelFormatException($"\"{what}\" must be a whole number, not {FaultText.Kind(n)}");
        return FaultText.TryWhole(n, out var i, out var fault) ? i : throw new LevelFormatException($"\"{what}\" {fault}");
    }

    /// <summary>
    /// A number keeps its spelling from the file: 7 becomes "7" and 7.0 stays "7.0".
    /// </summary>
    internal static string Text(JsonElement n, string what) => n.ValueKind switch
    {
        JsonValueKind.String => n.GetString()!,
        JsonValueKind.Number => n.GetRawText(),
        _ => throw new LevelFormatException($"\"{what}\" must be text, not {FaultText.Kind(n)}"),
    };

    /// <summary>
    /// Accepts a whole number written either way, 12 or "12".
    /// </summary>
    internal static int Decimal(JsonElement n, string what)
    {
        // Whole numbers written as numbers need no text round trip.
        if (n.ValueKind == JsonValueKind.Number) return Int(n, what);
        var t = Text(n, what);
        if (int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) return i;
        // Parsing has failed, so this tells overflow from malformed text. "99999999999" is all
        // digits and is reported as too large, while "12a", a lone "-" and empty text are not
        // decimal numbers. The length test comes first because t[0] would throw on empty text.
        var digits = t.Length > 0 && t.AsSpan(t[0] == '-' ? 1 : 0).IndexOfAnyExceptInRange('0', '9') < 0 && t.Length > (t[0] == '-' ? 1 : 0);
        throw new LevelFormatException(digits
            ? $"\"{what}\" is too {(t[0] == '-' ? "small" : "large")} (\"{FaultText.Quote(t)}\")"
            : $"\"{what}\" must be a decimal whole number, not \"{FaultText.Quote(t)}\"");
    }

    /// <summary>Offset of the first byte that breaks UTF-8, or null when the whole text is UTF-8.</summary>
    internal static int? FirstBadUtf8(ReadOnlySpan<byte> text)
    {
        if (System.Text.Unicode.Utf8.IsValid(text)) return null;
        var rest = text;
        // Steps over whole characters until one fails to decode; the bytes consumed so far are the
        // offset. Two ASCII letters followed by a bad byte give 2.
        while (!rest.IsEmpty)
        {
            if (System.Text.Rune.DecodeFromUtf8(rest, out _, out var used) != System.Buffers.OperationStatus.Done) break;
            rest = rest[used..];
        }
        return text.Length - rest.Length;
    }

    internal static List<BUBBLEDATA> Cells(JsonElement a, string list)
    {
        var count = a.GetArrayLength();
        // Checked before the list is allocated, so an oversized array costs no memory for records.
        if (count > LevelManager.MaxCells) throw new LevelFormatException($"\"{list}\" holds {count} cells, more than the {LevelManager.MaxCells} of the board");
        var result = new List<BUBBLEDATA>(count);
        var recent = new string?[8];
        var k = 0;
        foreach (var e in a.EnumerateArray())
        {
            // Member paths are only spelled out when a cell is at fault.
            if (e.ValueKind != JsonValueKind.Object) Obj(e, $"{list}[{k}]");
            string key;
            int x, y, s, i;
            try
            {
                key = CellKey(CellMember(e, "key"), recent);
                x = Decimal(CellMember(e, "x"), "x");
                y = Decimal(CellMember(e, "y"), "y");
                s = Decimal(CellMember(e, "s"), "s");
                i = Decimal(CellMember(e, "i"), "i");
            }
            catch (LevelFormatException fault)
            {
                // The readers' messages put the member name in their first quotes, so inserting
                // after that quote turns "x" into "bubble[3].x". A new message that quotes
                // something else first would get the path in the wrong place.
                var at = fault.Message.IndexOf('"', StringComparison.Ordinal);
                throw new LevelFormatException(at < 0 ? fault.Message : fault.Message.Insert(at + 1, $"{list}[{k}]."));
            }
            result.Add(new BUBBLEDATA(key, x, y, s, i));
            k++;
        }
        return result;
    }

    // Levels repeat a handful of keys over hundreds of cells: reuse the strings already read.
    internal static string CellKey(JsonElement n, string?[] recent)
    {
        // ValueEquals works only on JSON strings, so a key written as a number goes straight to
        // Text.
        if (n.ValueKind == JsonValueKind.String)
        {
            // The array fills from the front, so the first null ends the used entries.
            for (var j = 0; j < recent.Length && recent[j] != null; j++)
                if (n.ValueEquals(recent[j])) return recent[j]!;
        }
        var key = Text(n, "key");
        // Shifts the entries back by one, dropping the oldest once all are in use; Array.Copy
        // handles the overlap. A hit does not move its key forward, so entries leave in the order
        // they were read.
        Array.Copy(recent, 0, recent, 1, recent.Length - 1);
        recent[0] = key;
        return key;
    }

    /// <summary>
    /// Leaves the list position out of its message, because Cells inserts it.
    /// </summary>
    internal static JsonElement CellMember(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null
            ? v
            : throw new LevelFormatException($"the member \"{name}\" is missing");
}

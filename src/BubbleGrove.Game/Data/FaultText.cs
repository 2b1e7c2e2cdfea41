using System.Globalization;
using System.Text.Json;

namespace BubbleGrove.Game.Data;

/// <summary>Pieces of the one-line fault messages of content files: short quotes and plain names of wrong values.</summary>
internal static class FaultText
{
    /// <summary>Longest part of a bad value a message repeats.</summary>
    public const int QuoteLength = 40;

    /// <summary>The value as it may appear in a message: its first <see cref="QuoteLength"/> characters.</summary>
    public static string Quote(string value) =>
        value.Length <= QuoteLength ? value : value[..QuoteLength] + "...";

    /// <summary>A parser's message on one line and at most 160 characters (it may repeat a long stretch of the file).</summary>
    public static string OneLine(string message)
    {
        var flat = message.ReplaceLineEndings(" ");
        return flat.Length <= 160 ? flat : flat[..160] + "...";
    }

    /// <summary>What a JSON value is, in words: "an object", "a number", "text", ...</summary>
    public static string Kind(JsonElement n) => n.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        _ => "null",
    };

    /// <summary>
    /// Reads a JSON number as a 32-bit whole number (also written with an exponent, "1e2"); when it
    /// is not one, <paramref name="fault"/> says why after the member's name: "must be a whole
    /// number, not the fraction 2.5" or "is too large (2147483648)".
    /// </summary>
    public static bool TryWhole(JsonElement n, out int value, out string fault)
    {
        fault = "";
        if (n.TryGetInt32(out value)) return true;
        var raw = n.GetRawText();
        var parsed = decimal.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d);
        // 1e-400 reads as 0: a fraction too small for the decimal type.
        var underflow = parsed && d == 0 && !IsZero(raw);
        if (parsed && !underflow && d == decimal.Truncate(d) && d >= int.MinValue && d <= int.MaxValue)
        {
            value = (int)d;
            return true;
        }
        if (underflow || (parsed && d != decimal.Truncate(d))) fault = $"must be a whole number, not the fraction {Quote(raw)}";
        else fault = raw.StartsWith('-') ? $"is too small ({Quote(raw)})" : $"is too large ({Quote(raw)})";
        return false;
    }

    private static bool IsZero(string raw)
    {
        var mantissa = raw.Split('e', 'E')[0];
        return mantissa.Trim('-', '0', '.').Length == 0;
    }
}

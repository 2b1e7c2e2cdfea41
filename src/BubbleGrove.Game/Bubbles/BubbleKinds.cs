using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The bubble table parsed once into codes. The table text stays the source of truth; this only
/// saves parsing the same cells on every lookup during play.
/// </summary>
public sealed class BubbleKinds : Singleton<BubbleKinds>
{
    private Dictionary<string, BubbleKind>? kinds;
    private Dictionary<string, Dictionary<string, string>>? source;

    /// <summary>The kind of a key, or null when the key is not in the table.</summary>
    public BubbleKind? Find(string key)
    {
        var map = Map();
        return map.TryGetValue(key, out var k) ? k : null;
    }

    /// <summary>The kind of a key; a key missing from the table is an error of the caller.</summary>
    public BubbleKind Get(string key) => Find(key) ?? throw new KeyNotFoundException($"Bubble kind \"{key}\" is not in the bubble table.");

    /// <summary>True when the key is a row of the bubble table.</summary>
    public bool Has(string key) => Map().ContainsKey(key);

    /// <summary>True when the table names no kind at all (a table that is missing or has no rows).</summary>
    public bool IsEmpty => Map().Count == 0;

    private Dictionary<string, BubbleKind> Map()
    {
        var table = DataManager.Instance.dBubble;
        if (kinds != null && ReferenceEquals(source, table)) return kinds;
        var map = new Dictionary<string, BubbleKind>(StringComparer.Ordinal);
        foreach (var (key, row) in table)
        {
            if (key.Length == 0) continue;
            map[key] = new BubbleKind(key, Int(row, "type"), Int(row, "img"), Int(row, "attributes"), Int(row, "belf"), Int(row, "shape"), Int(row, "down"));
        }
        source = table;
        kinds = map;
        return map;
    }

    private static int Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var t) && int.TryParse(t.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}

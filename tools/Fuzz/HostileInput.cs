using System.Text;

namespace BubbleGrove.Fuzz;

/// <summary>
/// Makes hostile level files and bubble tables from good ones: byte damage (flips, cuts, repeats,
/// stray and invalid UTF-8 bytes) and damage that keeps the shape (numbers swapped for fractions,
/// huge or negative values, texts for long or broken ones, lists for numbers, repeated cells).
/// </summary>
public sealed class HostileInput(int seed)
{
    private readonly Random random = new(seed);

    private static readonly string[] Numbers =
    [
        "0", "-1", "2.5", "1e400", "-1e400", "2147483648", "-2147483649", "99999999999999999999", "1e-400", "0.0",
        "150", "149", "11", "10", "-0", "1E2", "\"12\"", "\"-3\"", "\"2.5\"", "\"\"", "\"x\"", "null", "true", "[]", "{}",
    ];

    private static readonly string[] Texts =
    [
        "\"\"", "\"@\"", "\"HBoss\"", "\"A1\"", "\"ZZ\"", "\"\\ud800\"", "\"\\u0000\"", "\"\\\"\"", "7", "[]", "{}", "null",
    ];

    /// <summary>One case: a shipped level and the shipped table, one or both of them damaged.</summary>
    public (byte[] Level, string Table) Case(IReadOnlyList<byte[]> levels, string table)
    {
        var level = levels[random.Next(levels.Count)];
        return random.Next(10) switch
        {
            < 6 => (Level(level), table),
            < 8 => (level, Table(table)),
            _ => (Level(level), Table(table)),
        };
    }

    /// <summary>A damaged copy of a level file.</summary>
    public byte[] Level(byte[] good)
    {
        var text = Encoding.UTF8.GetString(good);
        var rounds = 1 + random.Next(3);
        for (var k = 0; k < rounds; k++)
        {
            text = random.Next(10) switch
            {
                0 or 1 => SwapToken(text, IsNumberStart, Numbers),
                2 => SwapToken(text, c => c == '"', Texts.Append($"\"{new string('Q', 1000 + random.Next(200_000))}\"").ToArray()),
                3 => RepeatCells(text),
                4 => ReplaceList(text),
                _ => text,
            };
        }
        var bytes = Encoding.UTF8.GetBytes(text);
        return random.Next(3) == 0 ? Bytes(bytes) : bytes;
    }

    /// <summary>A damaged copy of the bubble table.</summary>
    public string Table(string good)
    {
        var lines = good.Split('\n').ToList();
        switch (random.Next(6))
        {
            case 0: lines.RemoveAt(2 + random.Next(lines.Count - 2)); break;
            case 1: lines.Insert(2 + random.Next(lines.Count - 2), lines[2 + random.Next(lines.Count - 3)]); break;
            case 2:
                var at = 2 + random.Next(lines.Count - 3);
                var cells = lines[at].Split(',');
                cells[random.Next(cells.Length)] = Numbers[random.Next(Numbers.Length)];
                lines[at] = string.Join(",", cells);
                break;
            case 3: lines[1] = random.Next(2) == 0 ? "" : lines[1] + lines[1]; break;
            case 4: lines[2 + random.Next(lines.Count - 3)] += ",extra,cells,,"; break;
            default: return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(good)));
        }
        return string.Join("\n", lines);
    }

    private static bool IsNumberStart(char c) => c is '-' or (>= '0' and <= '9');

    // Replaces one token starting at a random place where `starts` holds.
    private string SwapToken(string text, Func<char, bool> starts, string[] choices)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var at = random.Next(text.Length);
            if (!starts(text[at]) || (at > 0 && (char.IsLetterOrDigit(text[at - 1]) || text[at - 1] == '.'))) continue;
            var end = at + 1;
            if (text[at] == '"')
            {
                while (end < text.Length && text[end] != '"') end++;
                end = Math.Min(end + 1, text.Length);
            }
            else
            {
                while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '-' or '+')) end++;
            }
            return text[..at] + choices[random.Next(choices.Length)] + text[end..];
        }
        return text;
    }

    // Repeats a run of cell records, so cells share places or lists grow past the board.
    private string RepeatCells(string text)
    {
        var start = text.IndexOf("{\"key\"", StringComparison.Ordinal);
        if (start < 0) return text;
        var end = text.IndexOf('}', start);
        var cell = text[start..(end + 1)] + ",";
        var times = random.Next(4) == 0 ? 1700 + random.Next(500) : 1 + random.Next(5);
        return text[..start] + string.Concat(Enumerable.Repeat(cell, times)) + text[start..];
    }

    // Puts a hostile value in place of one of the lists.
    private string ReplaceList(string text)
    {
        string[] lists = ["\"bubble\":", "\"sub\":", "\"down\":", "\"qvsub\":", "\"ObjChance\":"];
        var name = lists[random.Next(lists.Length)];
        var at = text.IndexOf(name, StringComparison.Ordinal);
        if (at < 0) return text;
        var open = at + name.Length;
        if (open >= text.Length || text[open] != '[') return text;
        var depth = 0;
        var close = open;
        for (; close < text.Length; close++)
        {
            if (text[close] == '[') depth++;
            else if (text[close] == ']' && --depth == 0) break;
        }
        string[] values = ["100000", "{}", "\"x\"", "[1,2,3]", "[{}]", "[null]", "[{\"key\":\"A\",\"x\":-1,\"y\":99,\"s\":0,\"i\":0}]"];
        return text[..open] + values[random.Next(values.Length)] + text[Math.Min(close + 1, text.Length)..];
    }

    private byte[] Bytes(byte[] bytes)
    {
        var list = bytes.ToList();
        if (list.Count == 0) return [0xFF];
        var at = random.Next(list.Count);
        switch (random.Next(5))
        {
            case 0: list[at] ^= (byte)(1 << random.Next(8)); break;
            case 1: list.Insert(at, (byte)random.Next(256)); break;
            case 2: list.RemoveRange(at, Math.Min(list.Count - at, 1 + random.Next(64))); break;
            case 3: list.InsertRange(at, [0xED, 0xA0, 0x80]); break;
            default: list.RemoveRange(at, list.Count - at); break;
        }
        return list.ToArray();
    }
}

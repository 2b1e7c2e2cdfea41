namespace BubbleGrove.Game.Data;

/// <summary>
/// Reads the designers' table text into row key → (column name → cell text). Line 0 is a comment,
/// line 1 the column names; in every line cell 0 is the row key and the last cell is never stored,
/// which is why table lines end with a separator.
/// </summary>
public static class TableParser
{
    /// <summary>The separator of a table: a bar for the language tables (their texts hold commas), else a comma.</summary>
    public static char SeparatorFor(string tableName) =>
        tableName is "Language" or "LanguageLogin" ? '|' : ',';

    /// <summary>Parses <paramref name="text"/>; <paramref name="file"/> names the source in errors.</summary>
    /// <exception cref="TableFormatException">No column-name line, a repeated row key, or a row with more cells than column names.</exception>
    public static Dictionary<string, Dictionary<string, string>> Parse(string text, char separator, string file)
    {
        if (text.Trim().Length == 0) throw new TableFormatException(file, 0, "the file is empty");
        var lines = text.Split('\n');
        // A trailing line break does not make a line of its own.
        var count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        if (count < 2)
            throw new TableFormatException(file, 0, "the file has one line; its second line must name the columns");
        if (lines[1].TrimEnd('\r').Length == 0)
            throw new TableFormatException(file, 2, "the line of column names is missing");

        var columns = lines[1].Split(separator);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 1; c < columns.Length - 1; c++)
        {
            if (!names.Add(columns[c]))
                throw new TableFormatException(file, 2, $"column name '{FaultText.Quote(columns[c])}' appears twice");
        }

        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 2; i < lines.Length; i++)
        {
            var line = i + 1;
            var cells = lines[i].Split(separator);
            if (cells.Length - 1 > columns.Length)
                throw new TableFormatException(file, line, $"{cells.Length} cells but only {columns.Length} column names");

            var key = cells[0];
            if (firstLine.TryGetValue(key, out var earlier))
                throw new TableFormatException(file, line, $"row key '{FaultText.Quote(key)}' repeats the row of line {earlier}");
            firstLine[key] = line;

            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var c = 1; c < cells.Length - 1; c++)
            {
                if (!row.TryAdd(columns[c], cells[c]))
                    throw new TableFormatException(file, line, $"cell {c} falls under the column name '{FaultText.Quote(columns[c])}', which is already used");
            }
            table[key] = row;
        }
        return table;
    }
}

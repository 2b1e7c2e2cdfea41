/*
 * Generates forty level files in one run. Main locates the content folder, has BubbleTable.Read
 * look up the special keys in Data/Bubble.txt, then passes each level number and that table to
 * LevelDesigner.Design and saves the JSON. The table is read before any output is written, so a
 * missing or incomplete one stops the run with the existing levels untouched.
 */
using System.Globalization;
using System.Text;

namespace BubbleGrove.Tools.LevelGen;

/// <summary>
/// Writes the hand-tuned opening levels (1 to 40) as level files from a few design rules.
/// Deterministic: the same table and rules give the same bytes.
/// Usage: dotnet run --project tools/LevelGen [-- contentDir]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var content = args.Length > 0 ? args[0] : FindContent();
        var kinds = BubbleTable.Read(Path.Combine(content, "Data", "Bubble.txt"));
        var outDir = Path.Combine(content, "Data", "level");
        Directory.CreateDirectory(outDir);
        for (var n = 1; n <= 40; n++)
        {
            var level = LevelDesigner.Design(n, kinds);
            var file = Path.Combine(outDir, $"Level_{n}.json");
            // Replaces an existing file of that name; false leaves out the byte order mark.
            File.WriteAllText(file, level.ToJson(), new UTF8Encoding(false));
        }
        Console.WriteLine($"Wrote levels 1 to 40 into {outDir}");
        return 0;
    }

    /// <summary>
    /// Climbs from the working directory to the root and returns the nearest match.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "Data"))) return c;
        }
        throw new DirectoryNotFoundException("No content/Data folder above the working directory.");
    }
}

/// <summary>The keys of the bubble table the designer needs, found by their codes.</summary>
internal sealed record BubbleTable(string Stone, string Hanging, string Elf, IReadOnlyList<string> Colours)
{
    public static BubbleTable Read(string path)
    {
        var lines = File.ReadAllLines(path);
        // Column names are on the second line and data starts on the third. Names must match
        // exactly, including case and spaces.
        var header = lines[1].Split(',');
        int Col(string name) => Array.IndexOf(header, name);
        int type = Col("type"), attributes = Col("attributes");
        string? stone = null, hanging = null, elf = null;
        foreach (var line in lines.Skip(2))
        {
            var cells = line.Split(',');
            // Dropping short rows keeps the column indexes found in the header within range.
            if (cells.Length < header.Length || cells[0].Length == 0) continue;
            // Text that is not an integer becomes -1, which matches none of the codes below.
            int T(int i) => int.TryParse(cells[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;
            // The first matching row wins, so row order in the table matters.
            if (stone == null && T(type) == 8) stone = cells[0];
            if (hanging == null && T(attributes) == 5) hanging = cells[0];
            if (elf == null && T(attributes) == 100) elf = cells[0];
        }
        return new BubbleTable(
            stone ?? throw new InvalidDataException("The bubble table has no stone (type 8)."),
            hanging ?? throw new InvalidDataException("The bubble table has no hanging point (attributes 5)."),
            elf ?? throw new InvalidDataException("The bubble table has no small elf (attributes 100)."),
            ["A", "B", "C", "D", "E"]);
    }
}

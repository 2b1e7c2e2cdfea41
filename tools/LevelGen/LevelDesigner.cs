/*
 * Builds one level from its number and renders it as JSON text. Design picks colours, height and
 * shape, then layers keys into LevelFile.Cells: Mask says which cells exist, Paint gives them
 * colours, and later steps overwrite some with special keys. Shots and star scores are derived
 * last, from the cell count. One Rng seeded from the level number runs through these steps, so
 * adding or moving a draw changes what follows in that level but leaves other levels alone.
 */
using System.Globalization;
using System.Text;

namespace BubbleGrove.Tools.LevelGen;

/// <summary>One level as written to its file.</summary>
internal sealed class LevelFile
{
    public int Shots;
    public int Star1, Star2, Star3;
    public int[] Ready = new int[4];
    public int[] Gang = new int[5];
    public int GoalType = 1, GoalCount;
    public List<(string key, int weight)> Spawn = new();
    /// <summary>
    /// Tuples sort by row, then column, whatever the insertion order. The JSON order depends on
    /// this, and so do the candidate lists that random indexes pick from.
    /// </summary>
    public SortedDictionary<(int row, int col), string> Cells = new();
    public List<(int row, int col, string key)> Top = new();

    public string ToJson()
    {
        var sb = new StringBuilder();
        string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        sb.Append("{\n");
        sb.Append($"  \"BallNumber\": {I(Shots)},\n");
        sb.Append($"  \"Star\": {{\"star1\": {I(Star1)}, \"star2\": {I(Star2)}, \"star3\": {I(Star3)}}},\n");
        sb.Append($"  \"ReadyBubble\": {{\"R1\": {I(Ready[0])}, \"R2\": {I(Ready[1])}, \"R3\": {I(Ready[2])}, \"R4\": {I(Ready[3])}}},\n");
        sb.Append($"  \"Gang\": {{\"Gang1\": {I(Gang[0])}, \"Gang2\": {I(Gang[1])}, \"Gang3\": {I(Gang[2])}, \"Gang4\": {I(Gang[3])}, \"Gang5\": {I(Gang[4])}}},\n");
        sb.Append($"  \"LevelType\": {{\"Type\": {I(GoalType)}, \"Number\": {I(GoalCount)}}},\n");
        sb.Append("  \"ObjChance\": [");
        sb.Append(string.Join(", ", Spawn.Select(s => $"{{\"Key\": \"{s.key}\", \"P\": {I(s.weight)}}}")));
        sb.Append("],\n");
        sb.Append("  \"bubble\": [\n");
        sb.Append(string.Join(",\n", Cells.Select(c => $"    {{\"key\": \"{c.Value}\", \"x\": {I(c.Key.row)}, \"y\": {I(c.Key.col)}, \"s\": 0, \"i\": 0}}")));
        sb.Append("\n  ],\n");
        sb.Append("  \"sub\": [");
        sb.Append(string.Join(", ", Top.Select(t => $"{{\"key\": \"{t.key}\", \"x\": {I(t.row)}, \"y\": {I(t.col)}, \"s\": 0, \"i\": 0}}")));
        sb.Append("],\n");
        sb.Append("  \"qvsub\": [],\n");
        sb.Append("  \"down\": []\n");
        sb.Append("}\n");
        return sb.ToString();
    }
}

/// <summary>
/// Design rules of the opening levels: the number of colours grows from three to five, boards
/// grow from a few rows to 60, and the shapes cycle through walls, pyramids and hanging clusters
/// with stones and random-colour cells mixed in later on.
/// </summary>
internal static class LevelDesigner
{
    private enum Shape { Wall, Pyramid, Hanging, Zigzag }

    public static LevelFile Design(int n, BubbleTable kinds)
    {
        var rng = new Rng(1000 + n * 7919);
        var colours = n <= 3 ? 3 : n <= 10 ? 4 : 5;
        // The offsets make height jump between bands: level 10 gets 18 rows, level 11 gets 25.
        var rows = n switch
        {
            <= 3 => 6 + n,
            <= 10 => 8 + n,
            <= 20 => 14 + n,
            <= 30 => 20 + n,
            _ => 20 + n,
        };
        rows = Math.Min(rows, 60);
        var shape = (n % 4) switch { 1 => Shape.Wall, 2 => Shape.Pyramid, 3 => Shape.Hanging, _ => Shape.Zigzag };
        if (n <= 2) shape = Shape.Wall;

        var level = new LevelFile();
        var palette = kinds.Colours.Take(colours).ToArray();
        foreach (var c in palette) level.Spawn.Add((c, 30));

        var mask = Mask(shape, rows, rng);
        Paint(level, mask, palette, rng);

        if (shape == Shape.Hanging)
        {
            // Must follow Paint, which would overwrite the anchors with colours.
            foreach (var (r, c) in HangingAnchors(mask)) level.Cells[(r, c)] = kinds.Hanging;
        }
        if (n >= 6)
        {
            var stones = Math.Min(2 + n / 6, 9);
            PlaceSome(level, rng, stones, kinds.Stone, minRow: 2);
        }
        if (n >= 12)
        {
            PlaceSome(level, rng, 3 + n / 8, "@", minRow: 1);
        }
        var elves = n <= 5 ? 3 : n <= 20 ? 4 : 5;
        PlaceElves(level, rng, elves, kinds.Elf, rows);
        level.GoalCount = elves;

        // Special keys replaced painted cells and added none, so this is still the mask's cell
        // count. Level 1 has 4 rows of 11 and 3 of 10, so 74 cells: 19 shots, an estimate of 4070,
        // and stars at 1000, 2000 and 3500.
        var count = level.Cells.Count;
        level.Shots = Math.Clamp(10 + count / 8, 15, 75);
        var estimate = count * 55;
        level.Star1 = Math.Max(1000, Round500(estimate * 0.3));
        // The minimum step of 1000 keeps the thresholds rising on small boards.
        level.Star2 = Math.Max(level.Star1 + 1000, Round500(estimate * 0.55));
        level.Star3 = Math.Max(level.Star2 + 1000, Round500(estimate * 0.8));
        if (n == 1) level.Ready = [1, 2, 1, 3];
        if (n >= 8)
        {
            level.Gang[1] = 1;
            if (n >= 15) level.Gang[3] = 1;
            if (n >= 25) level.Gang[0] = 1;
        }
        return level;
    }

    /// <summary>
    /// Exact halves go to the even multiple: 750 and 1250 both give 1000.
    /// </summary>
    private static int Round500(double v) => (int)Math.Round(v / 500) * 500;

    private static bool[,] Mask(Shape shape, int rows, Rng rng)
    {
        var m = new bool[rows, 11];
        for (var r = 0; r < rows; r++)
        {
            // Odd rows are one cell shorter, so their column 10 stays false.
            var width = 11 - (r % 2);
            for (var c = 0; c < width; c++)
            {
                // In a 14-row pyramid, row 0 keeps all 11 cells; row 13 has a half-width of 5 * (1
                // - 13/16), raised to 1.5, which keeps columns 3 to 6. Zigzag changes sides every
                // four rows: rows 2 and 3 lose their last three columns, rows 4 to 7 their first
                // three.
                m[r, c] = shape switch
                {
                    Shape.Wall => true,
                    // Inverted pyramid: full top, narrowing towards the bottom, never thinner than 3.
                    Shape.Pyramid => Math.Abs(c - (width - 1) / 2.0) <= Math.Max(1.5, (width / 2.0) * (1 - r / (double)(rows + 2))),
                    // Clusters under anchors in row 2: three columns of blobs with gaps between them.
                    Shape.Hanging => r >= 2 && (c is >= 1 and <= 2 || c is >= 4 and <= 6 || c is >= 8 and <= 9) && r < rows,
                    Shape.Zigzag => ((r / 4) % 2 == 0 ? c < width - 3 : c >= 3) || r < 2,
                    _ => true,
                };
            }
        }
        return m;
    }

    /// <summary>
    /// For the Hanging mask this yields columns 1, 5 and 9, one for each column of blobs.
    /// </summary>
    private static IEnumerable<(int r, int c)> HangingAnchors(bool[,] mask)
    {
        // Row 2 holds the hanging points the clusters hang from; the rows above stay empty.
        for (var c = 0; c < 11; c++)
            if (mask[2, c] && (c % 2 == 1 || c == 5)) yield return (2, c);
    }

    private static void Paint(LevelFile level, bool[,] mask, string[] palette, Rng rng)
    {
        var rows = mask.GetLength(0);
        var grid = new string?[rows, 11];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < 11 - (r % 2); c++)
            {
                if (!mask[r, c]) continue;
                // Patches: most cells copy a painted neighbour so groups are there to be found.
                var neighbours = new List<string>();
                if (c > 0 && grid[r, c - 1] is { } left) neighbours.Add(left);
                if (r > 0)
                {
                    // Odd rows sit half a cell to the right, so the cells above are c and c + 1;
                    // for even rows they are c - 1 and c. At c = 0 in an even row d is -1, hence
                    // the bounds test.
                    var d = r % 2 == 1 ? c + 1 : c - 1;
                    if (grid[r - 1, c] is { } up) neighbours.Add(up);
                    if (d >= 0 && d < 11 && grid[r - 1, d] is { } up2) neighbours.Add(up2);
                }
                // A colour held by two neighbours is listed twice and so is twice as likely to be
                // copied. With no neighbours the percentage draw is skipped, so the mask affects
                // how many numbers are drawn.
                var key = neighbours.Count > 0 && rng.Next(100) < 58 ? neighbours[rng.Next(neighbours.Count)] : palette[rng.Next(palette.Length)];
                grid[r, c] = key;
                level.Cells[(r, c)] = key;
            }
        }
    }

    private static void PlaceSome(LevelFile level, Rng rng, int count, string key, int minRow)
    {
        // Only one-character keys are replaceable, which protects cells holding longer keys.
        var plain = level.Cells.Where(c => c.Key.row >= minRow && c.Value.Length == 1).Select(c => c.Key).ToList();
        for (var k = 0; k < count && plain.Count > 0; k++)
        {
            var i = rng.Next(plain.Count);
            level.Cells[plain[i]] = key;
            plain.RemoveAt(i);
        }
    }

    private static void PlaceElves(LevelFile level, Rng rng, int count, string elf, int rows)
    {
        // Elves sit in the upper third and apart from each other, so freeing them means working up the board.
        var band = Math.Max(3, rows / 3);
        // With 7 rows the band is its minimum, rows 0 to 2; with 60 it is rows 0 to 19. "@" also
        // has one character, so it needs its own test.
        var cells = level.Cells.Where(c => c.Key.row < band && c.Value.Length == 1 && c.Value != "@").Select(c => c.Key).ToList();
        for (var k = 0; k < count && cells.Count > 0; k++)
        {
            var pick = cells[rng.Next(cells.Count)];
            level.Cells[pick] = elf;
            // Picking (1, 4) removes rows 0 to 2, columns 2 to 6, including the pick itself. The
            // loop ends early once no candidates remain.
            cells.RemoveAll(c => Math.Abs(c.row - pick.row) <= 1 && Math.Abs(c.col - pick.col) <= 2);
        }
    }
}

/// <summary>A small deterministic generator (the tool must give the same files on every run).</summary>
internal sealed class Rng(int seed)
{
    /// <summary>
    /// The multiplication wraps at 32 bits. State must not be zero, because the shifts in Next
    /// would keep it there.
    /// </summary>
    private uint state = (uint)seed * 2654435761u + 1;

    /// <summary>
    /// Advances the state by one xorshift step and returns 0 to max - 1. max must be positive; zero
    /// throws DivideByZeroException.
    /// </summary>
    public int Next(int max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)max);
    }
}

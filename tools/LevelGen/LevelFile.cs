/*
 * Collects one level's data in memory and turns it into the JSON text that Program saves. The
 * designer fills the cells, spawn colours, ready shots and buckets, then Program.Build sets shots
 * and stars. ToJson comes last, since it reads the fields as they stand. Properties have a fixed
 * order and the cell dictionaries sort by row, then column, so the order in which cells were
 * placed never changes the text.
 */
using System.Globalization;
using System.Text;

namespace BubbleGrove.Tools.LevelGen;

/// <summary>One level as written to its file (compact JSON: the loader needs no indentation).</summary>
internal sealed class LevelFile
{
    public int Shots;
    public int Star1, Star2, Star3;
    /// <summary>
    /// LevelDesigner stores a colour's position in A to E plus one, so "C" is 3. ToJson reads
    /// indexes 0 to 3, so a shorter array would throw.
    /// </summary>
    public int[] Ready = new int[4];
    /// <summary>
    /// Indexes sit one below the number in the file: Gang[1] = 1 is written as "Gang2":1.
    /// </summary>
    public int[] Gang = new int[5];
    public int GoalType = 1, GoalCount;
    public List<(string key, int weight)> Spawn = new();
    public SortedDictionary<(int r, int c), string> Cells = new();
    public SortedDictionary<(int r, int c), string> Top = new();
    public SortedDictionary<(int r, int c), string> Bottom = new();
    public List<(int row, int col)> Mover = new();

    /// <summary>Cells of "bubble" that are the hidden parts of a big bubble ("i" 1).</summary>
    public HashSet<(int r, int c)> Hidden = new();

    public string ToJson()
    {
        var sb = new StringBuilder(8192);
        string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        sb.Append("{\"BallNumber\":").Append(I(Shots));
        sb.Append(",\"Star\":{\"star1\":").Append(I(Star1)).Append(",\"star2\":").Append(I(Star2)).Append(",\"star3\":").Append(I(Star3)).Append('}');
        sb.Append(",\"ReadyBubble\":{\"R1\":").Append(I(Ready[0])).Append(",\"R2\":").Append(I(Ready[1])).Append(",\"R3\":").Append(I(Ready[2])).Append(",\"R4\":").Append(I(Ready[3])).Append('}');
        sb.Append(",\"Gang\":{");
        for (var g = 0; g < 5; g++) sb.Append(g > 0 ? "," : "").Append("\"Gang").Append(I(g + 1)).Append("\":").Append(I(Gang[g]));
        sb.Append("},\"LevelType\":{\"Type\":").Append(I(GoalType)).Append(",\"Number\":").Append(I(GoalCount)).Append('}');
        sb.Append(",\"ObjChance\":[");
        // Keys are inserted unescaped, here and in Cellz, so a quote or backslash in one would
        // break the JSON.
        sb.AppendJoin(',', Spawn.Select(s => $"{{\"Key\":\"{s.key}\",\"P\":{I(s.weight)}}}"));
        sb.Append("],\"bubble\":");
        Cellz(sb, Cells.Select(c => (c.Key.r, c.Key.c, c.Value)), Hidden);
        sb.Append(",\"sub\":");
        Cellz(sb, Top.Select(c => (c.Key.r, c.Key.c, c.Value)));
        sb.Append(",\"qvsub\":");
        // A list keeps insertion order and duplicates, unlike the sorted layers.
        Cellz(sb, Mover.Select(c => (c.row, c.col, "QV")));
        sb.Append(",\"down\":");
        Cellz(sb, Bottom.Select(c => (c.Key.r, c.Key.c, c.Value)));
        sb.Append("}\n");
        return sb.ToString();
    }

    private static void Cellz(StringBuilder sb, IEnumerable<(int row, int col, string key)> cells, HashSet<(int r, int c)>? hidden = null)
    {
        sb.Append('[');
        var first = true;
        foreach (var (r, c, k) in cells)
        {
            if (!first) sb.Append(',');
            first = false;
            // "x" holds the row and "y" the column: "H" at row 2, column 5 gives "x":2,"y":5.
            // Without a hidden set, "i" stays 0.
            sb.Append("{\"key\":\"").Append(k).Append("\",\"x\":").Append(r.ToString(CultureInfo.InvariantCulture))
              .Append(",\"y\":").Append(c.ToString(CultureInfo.InvariantCulture)).Append(",\"s\":0,\"i\":").Append(hidden != null && hidden.Contains((r, c)) ? '1' : '0').Append('}');
        }
        sb.Append(']');
    }
}

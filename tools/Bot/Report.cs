/*
 * Turns the calibration's result lines into a text table and a picture. Run parses the lines into
 * rows, gives all of them to Table and only the map levels to Plot. Plot paints into one RGB byte
 * array through helpers that all end in Fill, and Png wraps the finished array as an image file
 * using only the runtime's zlib stream. Fill, Plot and Png share the size constants, so the array
 * has to hold W * H * 3 bytes.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace BubbleGrove.Tools.Bot;

/// <summary>
/// Writes the calibration as a table (markdown: per chapter and per level) and a plot (PNG: the
/// win rate of every level as dots, its chapter's mean as a line, the shots of every level as
/// bars underneath). Reads tools/LevelGen/calibration.txt; writes into tools/LevelGen/report/.
/// </summary>
internal static class Report
{
    /// <summary>
    /// The order follows the columns of calibration.txt. Win is a share from 0 to 1; Left and the
    /// score percentiles come from the won plays only, and are 0 when there were none.
    /// </summary>
    private sealed record Row(int Level, int Shots, int Star1, int Star2, int Star3, double Win, int Left, int P20, int P50, int P80);

    public static int Run(Options o)
    {
        var root = RepoRoot();
        var path = Path.Combine(root, "tools", "LevelGen", "calibration.txt");
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"bot: {path} is missing: run the calibration first");
            return 1;
        }
        var rows = new List<Row>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var f = line.Split(' ');
            // Fields past the tenth are ignored. The exception ends the run before any output is
            // written, and Main reports it with exit code 1.
            if (f.Length < 10) throw new InvalidDataException($"{path}: a line has {f.Length} fields, not 10: {line}");
            int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
            rows.Add(new Row(I(0), I(1), I(2), I(3), I(4), double.Parse(f[5], CultureInfo.InvariantCulture), I(6), I(7), I(8), I(9)));
        }
        // Here --out names a directory, whereas calibrate and verify take it as the path of the
        // table file.
        var outDir = o.Out ?? Path.Combine(root, "tools", "LevelGen", "report");
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "levels.md"), Table(rows));
        // Challenge and boss levels are numbered far beyond the plot's axis, so they appear in the
        // table only.
        File.WriteAllBytes(Path.Combine(outDir, "levels.png"), Plot(rows.Where(r => r.Level <= Calibration.MapLevels).ToList()));
        Console.WriteLine($"wrote {Path.Combine(outDir, "levels.md")} and levels.png");
        return 0;
    }

    private static string Table(List<Row> rows)
    {
        var sb = new StringBuilder();
        // Taking a FormattableString delays the formatting, so decimals get a point whatever the
        // machine's culture.
        string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
        sb.Append("# Level calibration\n\n");
        sb.Append("Written by `dotnet run -c Release --project tools/Bot -- report` from `tools/LevelGen/calibration.txt`: the bot's play of every\n");
        sb.Append("level with its calibrated shots (boosters off, seeds other than those the shots were fitted on).\n");
        sb.Append("The plot `levels.png`: grey dots the win rate of each level (0 at the bottom, 100 % at the top of the upper panel),\n");
        sb.Append("the green line each chapter's mean, the blue band 30-50 %, the dashed line 90 %; the orange bars underneath the shots of each level.\n\n");
        sb.Append("## By chapter\n\n| Chapter | Levels | Win rate | Shots (mean) | Median shots left |\n|---|---|---|---|---|\n");
        // Twenty levels make a chapter: 20 gives 19 / 20 + 1 = 1 and 21 gives 2. Groups keep the
        // row order, so the first and last level printed for a chapter rely on the file being in
        // ascending order.
        foreach (var g in rows.Where(r => r.Level <= Calibration.MapLevels).GroupBy(r => (r.Level - 1) / 20 + 1))
        {
            var l = g.ToList();
            sb.Append(F($"| {g.Key} | {l[0].Level}-{l[^1].Level} | {l.Average(r => r.Win) * 100:F0} % | {l.Average(r => r.Shots):F1} | {Median(l.Select(r => r.Left))} |\n"));
        }
        sb.Append("\n## By level\n\n| Level | Shots | Win rate | Median shots left | Score p20 | p50 | p80 | Stars at |\n|---|---|---|---|---|---|---|---|\n");
        foreach (var r in rows)
            sb.Append(F($"| {r.Level} | {r.Shots} | {r.Win * 100:F0} % | {r.Left} | {r.P20} | {r.P50} | {r.P80} | {r.Star1} / {r.Star2} / {r.Star3} |\n"));
        return sb.ToString();
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: 2, 4, 6, 8 gives 6. No values
    /// give 0.
    /// </summary>
    private static int Median(IEnumerable<int> v)
    {
        var a = v.OrderBy(x => x).ToArray();
        return a.Length == 0 ? 0 : a[a.Length / 2];
    }

    /// <summary>
    /// The two panels end at 10 + 200 + 14 + 100 = 324, which leaves 16 pixel rows for the level
    /// numbers at the bottom.
    /// </summary>
    private const int W = 900, H = 340, Left = 30, Right = 10, Top = 10, WinH = 200, Gap = 14, ShotH = 100;

    private static byte[] Plot(List<Row> rows)
    {
        // Three bytes a pixel, top row first. Later fills cover earlier ones, so the background
        // comes before the dots and the mean line.
        var px = new byte[W * H * 3];
        Fill(px, 0, 0, W, H, (255, 255, 255));
        var plotW = W - Left - Right;
        // Level 1 falls on x 30 and level 600 on 889, the last column inside the frame. The 599 is
        // MapLevels - 1 and has to change with it.
        int X(int level) => Left + (int)((level - 1) * (plotW - 1) / 599.0);
        // Rows count downwards, so the share is turned over: 1 gives row 10, 0.5 gives 109 and 0
        // gives 209.
        int YWin(double w) => Top + (int)((1 - w) * (WinH - 1));
        // Target band and the 90 % line.
        Fill(px, Left, YWin(0.5), plotW, YWin(0.3) - YWin(0.5), (214, 230, 250));
        for (var x = Left; x < Left + plotW; x += 6) Fill(px, x, YWin(0.9), 3, 1, (120, 120, 120));
        Frame(px, Left, Top, plotW, WinH);
        // Chapter boundaries.
        for (var c = 1; c < 30; c++) Fill(px, X(c * 20 + 1), Top, 1, WinH, (235, 235, 235));
        foreach (var r in rows) Fill(px, X(r.Level) - 1, YWin(r.Win) - 1, 3, 3, (150, 150, 150));
        // Each mean sits at its chapter's tenth level, even if some of its levels are missing. The
        // line below joins neighbours in this list, so it runs straight across an absent chapter.
        var means = rows.GroupBy(r => (r.Level - 1) / 20).Select(g => (x: X(g.Key * 20 + 10), y: YWin(g.Average(r => r.Win)))).ToList();
        for (var i = 1; i < means.Count; i++) Line(px, means[i - 1].x, means[i - 1].y, means[i].x, means[i].y, (30, 150, 60));
        foreach (var m in means) Fill(px, m.x - 2, m.y - 2, 5, 5, (30, 150, 60));

        var shotTop = Top + WinH + Gap;
        // The floor of 10 keeps the division below from meeting zero when there are no rows.
        var maxShots = Math.Max(10, rows.Count == 0 ? 10 : rows.Max(r => r.Shots));
        Frame(px, Left, shotTop, plotW, ShotH);
        foreach (var r in rows)
        {
            // The largest count gives 98 pixels, which just fills the space between the frame's
            // top and bottom lines.
            var h = (int)(r.Shots * (ShotH - 2) / (double)maxShots);
            Fill(px, X(r.Level), shotTop + ShotH - 1 - h, 1, h, (240, 150, 40));
        }
        // Axis marks: 0, 50, 100 % and the largest shot count.
        Digits(px, 2, YWin(1) - 2, "100");
        Digits(px, 10, YWin(0.5) - 2, "50");
        Digits(px, 18, YWin(0) - 4, "0");
        Digits(px, 2, shotTop, maxShots.ToString(CultureInfo.InvariantCulture));
        // Marks every fifth chapter: 1, 100, 200 and so on to 600. The last label moves left by
        // its three digits of 8 pixels, or it would run past the right edge.
        for (var c = 0; c <= 30; c += 5) Digits(px, X(c * 20 + 1) - (c == 30 ? 24 : 0), H - 14, (c * 20 + (c == 0 ? 1 : 0)).ToString(CultureInfo.InvariantCulture));
        return Png(px);
    }

    /// <summary>
    /// Clips to the image, so callers may pass shapes that overlap its edge; a width or height of
    /// zero paints nothing.
    /// </summary>
    private static void Fill(byte[] px, int x, int y, int w, int h, (byte r, byte g, byte b) c)
    {
        for (var j = Math.Max(0, y); j < Math.Min(H, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(W, x + w); i++)
            {
                var k = (j * W + i) * 3;
                px[k] = c.r;
                px[k + 1] = c.g;
                px[k + 2] = c.b;
            }
    }

    private static void Frame(byte[] px, int x, int y, int w, int h)
    {
        Fill(px, x, y, w, 1, (90, 90, 90));
        Fill(px, x, y + h - 1, w, 1, (90, 90, 90));
        Fill(px, x, y, 1, h, (90, 90, 90));
        Fill(px, x + w - 1, y, 1, h, (90, 90, 90));
    }

    private static void Line(byte[] px, int x0, int y0, int x1, int y1, (byte, byte, byte) c)
    {
        // One step for each pixel of the longer axis leaves no gaps. Equal end points give n = 0
        // and a single dot, with t set to 0 to avoid 0 / 0.
        var n = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var i = 0; i <= n; i++)
        {
            var t = n == 0 ? 0 : i / (double)n;
            Fill(px, (int)Math.Round(x0 + (x1 - x0) * t), (int)Math.Round(y0 + (y1 - y0) * t), 2, 2, c);
        }
    }

    // Digits 0-9 as 3x5 pixel glyphs, drawn at twice their size.
    private static readonly string[] Glyphs =
        ["111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001", "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111"];

    private static void Digits(byte[] px, int x, int y, string text)
    {
        foreach (var ch in text)
        {
            // Skipped characters take up no width.
            if (ch is < '0' or > '9') continue;
            var g = Glyphs[ch - '0'];
            // Glyph cells run row by row: k = 7 is column 1, row 2, drawn 2 pixels right and 4
            // down.
            for (var k = 0; k < 15; k++)
                if (g[k] == '1') Fill(px, x + k % 3 * 2, y + k / 3 * 2, 2, 2, (60, 60, 60));
            x += 8;
        }
    }

    private static byte[] Png(byte[] rgb)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BE(ihdr, 0, W);
        BE(ihdr, 4, H);
        // Eight bits a channel and colour type 2, plain RGB without alpha. The three bytes left at
        // zero select the standard compression and filtering and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 2;
        Chunk(ms, "IHDR", ihdr);
        using var raw = new MemoryStream();
        // The inner using has to close the zlib stream before raw is read, because closing writes
        // the last block and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < H; y++)
            {
                // Every PNG row starts with a filter byte; 0 means the pixels follow unfiltered.
                z.WriteByte(0);
                z.Write(rgb, y * W * 3, W * 3);
            }
        Chunk(ms, "IDAT", raw.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data but not the
    /// length.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BE(len, 0, data.Length);
        s.Write(len);
        var t = Encoding.ASCII.GetBytes(type);
        s.Write(t);
        s.Write(data);
        var crc = new byte[4];
        BE(crc, 0, (int)Crc(t, data));
        s.Write(crc);
    }

    /// <summary>
    /// Big-endian, as PNG requires: 900 becomes 0, 0, 3, 132.
    /// </summary>
    private static void BE(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit over both arrays as if they were joined,
    /// which saves copying them together.
    /// </summary>
    private static uint Crc(byte[] a, byte[] b)
    {
        var c = 0xFFFFFFFFu;
        foreach (var part in new[] { a, b })
            foreach (var x in part)
            {
                c ^= x;
                for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// The nearest directory upwards that holds the solution file wins. Run needs it even with
    /// --out, since the calibration is read from there.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No BubbleGrove.slnx above the working directory.");
    }
}

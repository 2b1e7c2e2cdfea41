/*
 * Turns chapter layouts into the game's text tables and a JSON file. Write fits each layout into
 * the height the cells allow, then converts button and dot places from design pixels to layer
 * units and on to whole-number cells. MapLayout supplies the scales and offsets, so a change there
 * moves the cells as well. The chest table is computed from constants, and the JSON takes its
 * places directly from the layouts, without fitting or cells.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using BubbleGrove.Game.Map;

namespace BubbleGrove.MapGen;

/// <summary>Writes the position tables, the chapter layouts and the chest table from the layouts.</summary>
internal static class Tables
{
    private const int Chapters = 30, PerChapter = 20;

    /// <summary>The table cell of a button place: the inverse of the game's placing rule.</summary>
    private static string ButtonCell(Vector2 screen, int chapter)
    {
        var b = Layer(screen, chapter);
        // Cell rows count downwards while places count upwards, hence the subtraction. Row 0 lies
        // at layer height 1172 for a button and at 1182 for a dot.
        return Cell(new Vector2(b.X + 696, 1182 - 10 - b.Y) / MapLayout.CellStretch(chapter), chapter, screen);
    }

    private static string DotCell(Vector2 screen, int chapter)
    {
        var b = Layer(screen, chapter);
        return Cell(new Vector2(b.X + 696, 1182 - b.Y) / MapLayout.CellStretch(chapter), chapter, screen);
    }

    // A design-pixel place at the shown scale, in button-layer units.
    private static Vector2 Layer(Vector2 screen, int chapter) =>
        (screen / MapLayout.MapSale(chapter) - MapLayout.LBtnMainPos(chapter)) / MapLayout.LayerScale(chapter);

    /// <summary>
    /// Rounds to the nearest whole cell; a raw -0.4 becomes 0 and passes, while -0.6 becomes -1 and
    /// throws. The minus sign is the separator, so a negative number could not be written clearly.
    /// Chapter and place serve only the error message.
    /// </summary>
    private static string Cell(Vector2 raw, int chapter, Vector2 screen)
    {
        var x = (int)MathF.Round(raw.X);
        var y = (int)MathF.Round(raw.Y);
        if (x < 0 || y < 0) throw new InvalidOperationException($"chapter {chapter}: place {screen} gives a negative cell {x}-{y}");
        return x.ToString(CultureInfo.InvariantCulture) + "-" + y.ToString(CultureInfo.InvariantCulture);
    }

    // Cells hold no negative numbers, which caps how high a place (a button or a dot) can lie in a
    // chapter; a layout reaching higher is squeezed down towards its bottom row.
    private static (Vector2[] Buttons, Vector2[][] Dots) Fit((Vector2[] Buttons, Vector2[][] Dots) layout, int chapter)
    {
        var s = MapLayout.MapSale(chapter);
        // Undoes Layer for height 1172, a button's row 0, and stays 12 design pixels below it.
        // Dots could go 10 layer units higher, so the button limit covers both.
        var highest = s * (MapLayout.LBtnMainPos(chapter).Y + MapLayout.LayerScale(chapter) * (1182 - 10) * 1f) - 12;
        var top = Math.Max(layout.Buttons.Max(b => b.Y), layout.Dots.SelectMany(r => r).Max(d => d.Y));
        var bottom = layout.Buttons.Min(b => b.Y);
        if (top <= highest) return layout;
        // With bottom 100, top 1100 and limit 900, k is 0.8 and a place at 600 moves to 500. The
        // lowest button stays put and x is unchanged.
        var k = (highest - bottom) / (top - bottom);
        Vector2 Squeeze(Vector2 v) => new(v.X, bottom + (v.Y - bottom) * k);
        return (layout.Buttons.Select(Squeeze).ToArray(), layout.Dots.Select(r => r.Select(Squeeze).ToArray()).ToArray());
    }

    /// <summary>
    /// The Data folder must exist beforehand, since writing a file does not create it; configs is
    /// created here.
    /// </summary>
    public static void Write(string content)
    {
        var btn = new StringBuilder("Level button places of the world map: row = button of the chapter, column map1 to map30 = chapter, cell x-y\n");
        btn.Append("ID,").Append(string.Join(",", Enumerable.Range(1, Chapters).Select(c => "map" + c))).Append(",\n");
        // Fitted once and used for both tables, so buttons and dots of a chapter are squeezed
        // alike.
        var layouts = Enumerable.Range(0, Chapters).Select(c => Fit(Layouts.ForChapter(c), c)).ToArray();
        for (var r = 0; r < PerChapter; r++)
        {
            btn.Append(r + 1);
            for (var c = 0; c < Chapters; c++) btn.Append(',').Append(ButtonCell(layouts[c].Buttons[r], c));
            btn.Append(",\n");
        }
        File.WriteAllText(Path.Combine(content, "Data/MapBtnConfig.txt"), btn.ToString());

        var dots = new StringBuilder("Path dots after each level's button: row = level, Pos1 to Pos3 = dot places x-y, 0 where the path ends\n");
        dots.Append("ID,Pos1,Pos2,Pos3,\n");
        for (var level = 1; level <= Chapters * PerChapter; level++)
        {
            // Levels run on across chapters: level 21 gives chapter index 1 and button index 0.
            var c = (level - 1) / PerChapter;
            var i = (level - 1) % PerChapter;
            var row = layouts[c].Dots[i];
            dots.Append(level);
            // Pads to three columns: a row with one dot becomes its cell followed by 0,0.
            for (var k = 0; k < 3; k++) dots.Append(',').Append(k < row.Length ? DotCell(row[k], c) : "0");
            dots.Append(",\n");
        }
        File.WriteAllText(Path.Combine(content, "Data/MapBtnConfig_min.txt"), dots.ToString());

        var chests = new StringBuilder("Chapter chests: row key, chapter from 1 (Mapid), chest 1 to 3 (inumber), stars needed (iStar), reward kind (Reward), amount (RewardCount)\n");
        chests.Append("ID,Mapid,inumber,iStar,Reward,RewardCount,\n");
        var key = 1;
        int[] stars = [20, 40, 60];
        (int kind, int amount)[] rewards = [(2, 200), (17, 1), (3, 10)];
        // The division is in whole numbers, from left to right, so amounts rise in steps of five
        // chapters. Chapter 6 gives 200 + 1 * 200 / 2 = 300, but for an amount of 1 the half is
        // dropped and the first rise comes at chapter 11. Keys run from 1 to 90.
        for (var c = 1; c <= Chapters; c++)
        for (var k = 0; k < 3; k++)
            chests.Append(CultureInfo.InvariantCulture, $"{key++},{c},{k + 1},{stars[k]},{rewards[k].kind},{rewards[k].amount + (c - 1) / 5 * rewards[k].amount / 2},\n");
        File.WriteAllText(Path.Combine(content, "Data/MapReward.txt"), chests.ToString());

        // The serializer uses these property names as JSON keys, so renaming one changes the
        // file's format.
        var config = new
        {
            levelPosConfigs = Enumerable.Range(0, Layouts.Count).Select(id =>
            {
                var (b, d) = Layouts.Build(id);
                return new
                {
                    id,
                    sprDots = Enumerable.Range(0, 3).Select(_ => "Img/map/dot_off").ToArray(),
                    levelPosies = b.Select(p => new[] { p.X, p.Y, 0f }.Select(v => MathF.Round(v, 1)).ToArray()).ToArray(),
                    dotPosies = d.Select(r => r.Select(p => new[] { MathF.Round(p.X, 1), MathF.Round(p.Y, 1), 0f }).ToArray()).ToArray(),
                };
            }).ToArray(),
            mapSpriteConfigs = Enumerable.Range(0, Chapters).Select(c => new
            {
                name = Backgrounds.Names[c],
                sprIcon = "Img/map/chapter_icon",
                sprMap = "Img/map/chapter_" + c.ToString(CultureInfo.InvariantCulture),
            }).ToArray(),
        };
        Directory.CreateDirectory(Path.Combine(content, "configs"));
        File.WriteAllText(Path.Combine(content, "configs/MapNewLevelPosConfigs.json"),
            JsonSerializer.Serialize(config, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}

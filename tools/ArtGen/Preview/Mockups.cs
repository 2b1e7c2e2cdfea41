/*
 * Composes preview screens from finished sprites looked up by name, so a renamed or missing sprite
 * makes the lookup throw. Level and Start each paint a 720x1280 canvas back to front, and Write
 * saves them along with two crops of the level. Put places a sprite by its pivot in world units
 * with y up, whereas NineSlice takes a box in canvas pixels with y down.
 */
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Preview;

/// <summary>
/// Two screens put together from the generated sprites, at the 720x1280 design size, to judge
/// the art as the player sees it: a level in play and the start screen.
/// </summary>
public static class Mockups
{
    public static void Write(IReadOnlyDictionary<string, SpriteArt> sprites, string folder)
    {
        Directory.CreateDirectory(folder);
        var level = Level(sprites);
        PngWriter.Save(level, Path.Combine(folder, "mock_level.png"));
        PngWriter.Save(level.Crop(0, 100, 420, 420), Path.Combine(folder, "mock_level_detail.png"));
        PngWriter.Save(level.Crop(200, 960, 420, 320), Path.Combine(folder, "mock_level_shooter.png"));
        PngWriter.Save(Start(sprites), Path.Combine(folder, "mock_start.png"));
    }

    // Draws a sprite with its pivot at world (x, y) (camera at the origin, 100 px per unit, y up).
    private static void Put(Canvas c, SpriteArt s, float x, float y, float scale = 1)
    {
        var w = s.Image.Width / s.Ppu * 100 * scale;
        var h = s.Image.Height / s.Ppu * 100 * scale;
        // World (0, 0) is the canvas centre, (360, 640). PivotY counts from the bottom, hence 1 -
        // PivotY from the top. The 640x340 logo at (0, 3.4) lands with its top left corner at (40,
        // 130).
        var sx = 360 + x * 100 - w * s.PivotX;
        var sy = 640 - y * 100 - h * (1 - s.PivotY);
        c.DrawResized(s.Image, sx, sy, w, h);
    }

    private static Canvas Level(IReadOnlyDictionary<string, SpriteArt> sp)
    {
        var c = new Canvas(720, 1280);
        Put(c, sp["Img/board/background"], 0, 0);
        string[] rows =
        [
            "A A B B C C D D E E A",
            "A 13 B 16 C C D 13 E E",
            "6 B B 21 C D D 35 E A 7",
            "30 B C C 40 D 41 E A A",
            "C C 12 D D 14 E 42 A B B",
            "50 D D 15 E 43 A A 17 B",
            "D 18 E E 44 A 19 B 20 C C",
            "E 26 27 28 29 45 46 47 B C",
        ];
        // Keys are (row, column) counted from 0 in the grid above. An entry whose cell is not
        // drawn is silently left out.
        var overlays = new Dictionary<(int, int), string>
        {
            [(0, 2)] = "fx_cloud", [(1, 4)] = "fx_lian", [(1, 5)] = "fx_suo", [(2, 9)] = "fx_dost", [(3, 1)] = "SubMen_close",
            [(3, 8)] = "SubMen_open", [(4, 0)] = "fx_ganran", [(4, 3)] = "DownBubble_energy_glow_2", [(7, 1)] = "fx_tianchong_3",
            [(3, 4)] = "fx_skill_fire", [(3, 6)] = "fx_skill_zap", [(4, 7)] = "fx_skill_ice", [(5, 5)] = "fx_skill_wood", [(7, 7)] = "fx_skill_jiguang",
            [(2, 3)] = "fx_elfin", [(2, 7)] = "fx_bigElf", [(7, 3)] = "fx_zhizhu", [(7, 4)] = "fx_ganran_dye", [(6, 9)] = "fx_jingxian",
        };
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(' ');
            // Even rows show up to 11 bubbles and odd rows up to 10. Further cells are ignored.
            for (var col = 0; col < cells.Length && col < 11 - r % 2; col++)
            {
                var img = cells[col] switch { "A" => "1", "B" => "2", "C" => "3", "D" => "4", "E" => "5", var n => n };
                // Bubbles sit 0.64 apart and odd rows shift by half of that, 0.32, so they nest
                // between the bubbles above. The row step of about 0.554 is smaller than 0.64 for
                // the same reason.
                var x = -3.2f + 0.64f * col + (r % 2) * 0.32f;
                var y = 6.08f - 0.5540863f * r - 1.2f;
                Put(c, sp["Img/bubble/" + img], x, y);
                // Drawn right after its own bubble, so bubbles that come later can cover the parts
                // that reach beyond the cell.
                if (overlays.TryGetValue((r, col), out var fx)) Put(c, sp["Img/fx/" + fx], x, fx == "fx_bigElf" ? y - 0.2f : y);
            }
        }
        Put(c, sp["Img/bubble/48"], 0, -1.6f);
        Put(c, sp["Img/fx/snail_bglight"], 0, -1.6f);
        Put(c, sp["Img/fx/fx_BossHuangChong"], -0.071f, -1.6f - 0.491f);
        // Thirteen dots on a straight line from just above the shooter. The last is at (-1.95,
        // -1.74), level with the tip that follows.
        for (var i = 1; i < 14; i++) Put(c, sp["Img/board/guide_dot"], -0.25f * i * 0.6f, -4.6f + i * 0.22f);
        Put(c, sp["Img/board/guide_tip"], -2.18f, -1.74f);
        Put(c, sp["Img/board/shooter"], 0, -4.6f - 0.15f);
        Put(c, sp["Img/bubble/3"], 0, -4.6f);
        Put(c, sp["Img/board/ChangeBubbleBtn"], 1.6f, -5.3f);
        Put(c, sp["Img/bubble/5"], 1.6f, -5.3f, 0.7f);
        return c;
    }

    private static Canvas Start(IReadOnlyDictionary<string, SpriteArt> sp)
    {
        var c = new Canvas(720, 1280);
        c.DrawResized(sp["Img/ui/background"].Image, 0, 0, 720, 1280);
        Put(c, sp["Img/ui/logo"], 0, 3.4f);
        // The box is centred on x = 360 to line up with the label, which Put centres at world x =
        // 0.
        NineSlice(c, sp["Img/ui/play_button"], 180, 860, 360, 140);
        Put(c, sp["Img/ui/play_label"], 0, -2.85f);
        NineSlice(c, sp["Img/ui/loading_frame"], 110, 1120, 500, 52);
        NineSlice(c, sp["Img/ui/loading_fill"], 118, 1130, 300, 32);
        NineSlice(c, sp["Img/ui/panel"], 160, 560, 400, 220);
        return c;
    }

    // Draws a sprite stretched into a box, keeping its borders unscaled (how the UI draws it).
    private static void NineSlice(Canvas c, SpriteArt s, float x, float y, float w, float h)
    {
        // Without a border the cuts collapse and the whole picture is stretched as the middle
        // slice.
        var (l, t, r, b) = s.Border ?? (0, 0, 0, 0);
        var img = s.Image;
        int[] sx = [0, l, img.Width - r, img.Width];
        int[] sy = [0, t, img.Height - b, img.Height];
        // The outer slices keep their pixel size and the middle takes the rest. The 320x132 button
        // in a 360x140 box has its 196x8 middle stretched to 236x16.
        float[] dx = [x, x + l, x + w - r, x + w];
        float[] dy = [y, y + t, y + h - b, y + h];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                int cw = sx[i + 1] - sx[i], ch = sy[j + 1] - sy[j];
                // Skips empty slices, and also middle ones that have no room when the box is no
                // larger than its borders.
                if (cw <= 0 || ch <= 0 || dx[i + 1] <= dx[i] || dy[j + 1] <= dy[j]) continue;
                c.DrawResized(img.Crop(sx[i], sy[j], cw, ch), dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
            }
        }
    }
}

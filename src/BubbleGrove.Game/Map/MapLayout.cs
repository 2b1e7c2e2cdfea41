using System.Globalization;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The world view's geometry per chapter: picture scales, the button layer's scale and offset,
/// button sizes, and the level and path-dot positions read from "MapBtnConfig" and
/// "MapBtnConfig_min". Picture units are the world picture's local units; a point p of the button
/// layer lies at offset + layer scale × p in the picture.
/// </summary>
public static class MapLayout
{
    /// <summary>Width of the screen the scales are made for, in design pixels.</summary>
    public const float ScreenWidth = 720, ScreenHeight = 1280;

    /// <summary>How far the picture may be dragged, times its scale.</summary>
    public const float MapBorder = 800;

    /// <summary>Size of a level button on screen at a chapter's shown scale, in design pixels.</summary>
    public const float ButtonPixels = 92;

    /// <summary>The chapter picture covers this many screens at the shown scale.</summary>
    public const float PictureScreens = 2;

    /// <summary>Largest row count of a chapter in "MapBtnConfig".</summary>
    public const int MaxRows = 4999;

    private static int Clamp(int chapter) => Math.Clamp(chapter, 0, GameDefine.NUM_MAP - 1);

    /// <summary>The chapter's base scale b: the screen width over 1500, 1200, 500 or 700.</summary>
    public static float BaseScale(int chapter)
    {
        var c = Clamp(chapter);
        var d = c switch { 0 => 1500f, 1 => 1200f, <= 7 or 17 => 500f, _ => 700f };
        return ScreenWidth / d;
    }

    /// <summary>The scale the chapter is shown at: b for chapters 0 and 1, 0.6 b after.</summary>
    public static float MapSale(int chapter) => Clamp(chapter) <= 1 ? BaseScale(chapter) : 0.6f * BaseScale(chapter);

    /// <summary>Smallest pinch scale: half of b.</summary>
    public static float MapSaleMin(int chapter) => 0.5f * BaseScale(chapter);

    /// <summary>Largest pinch scale: twice b.</summary>
    public static float MapSaleMax(int chapter) => 2f * BaseScale(chapter);

    /// <summary>Scale of the button layer and the cloud: 1.0, 0.7, then 0.35.</summary>
    public static float LayerScale(int chapter) => Clamp(chapter) switch { 0 => 1f, 1 => 0.7f, _ => 0.35f };

    /// <summary>Scale of the level buttons: 1.0 for chapters 0 to 7 and 17, else 1.4.</summary>
    public static float Btnsale(int chapter) => Clamp(chapter) is <= 7 or 17 ? 1f : 1.4f;

    /// <summary>Offset of the chapter's button layer inside the picture.</summary>
    public static Vector2 LBtnMainPos(int chapter) => Clamp(chapter) switch
    {
        0 => new(-65, 138),
        1 => new(-276, 572),
        2 => new(-127, 210),
        3 => new(-132, 193),
        4 => new(-134.3f, 266.2f),
        5 or 6 => new(-127, 248),
        7 => new(-130, 260),
        17 => new(-125, 270),
        _ => new(-276, 100),
    };

    /// <summary>Cells of chapters 8 to 29 (but 17) are drawn on a smaller grid and stretched by this.</summary>
    public static float CellStretch(int chapter) => Clamp(chapter) >= 8 && Clamp(chapter) != 17 ? 2.9f : 1f;

    /// <summary>Size of a level button in button-layer units, so every chapter shows it alike.</summary>
    public static float ButtonSize(int chapter) => ButtonPixels / (MapSale(chapter) * LayerScale(chapter) * Btnsale(chapter));

    /// <summary>Size of the chapter picture in picture units.</summary>
    public static Vector2 PictureSize(int chapter) => new Vector2(ScreenWidth, ScreenHeight) * (PictureScreens / MapSale(chapter));

    /// <summary>Reads a cell "x-y" (two whole numbers joined by '-'); false for "0", an empty cell or anything else.</summary>
    public static bool TryParseCell(string? cell, out Vector2 value)
    {
        value = default;
        if (string.IsNullOrEmpty(cell) || cell == "0") return false;
        var dash = cell.IndexOf('-');
        if (dash <= 0 || dash == cell.Length - 1) return false;
        if (!int.TryParse(cell.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var x)) return false;
        if (!int.TryParse(cell.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var y)) return false;
        value = new Vector2(x, y);
        return true;
    }

    /// <summary>A button cell as placed in the button layer: (x - 696, 1182 - (y + 10)) after the chapter's stretch.</summary>
    public static Vector2 ButtonPlace(Vector2 cell, int chapter)
    {
        var c = cell * CellStretch(chapter);
        return new Vector2(c.X - 696, 1182 - (c.Y + 10));
    }

    /// <summary>A dot cell as placed in the button layer: (x - 696, 1182 - y) after the chapter's stretch.</summary>
    public static Vector2 DotPlace(Vector2 cell, int chapter)
    {
        var c = cell * CellStretch(chapter);
        return new Vector2(c.X - 696, 1182 - c.Y);
    }

    /// <summary>The chapter's level button places, in order, from column "map" + (chapter + 1).</summary>
    public static List<Vector2> ButtonPositions(DataManager dm, int chapter)
    {
        var list = new List<Vector2>(GameDefine.NUM_LEVEL_PER_MAP);
        var column = "map" + (chapter + 1).ToString(CultureInfo.InvariantCulture);
        for (var r = 1; r <= MaxRows; r++)
        {
            if (!dm.dDataMapBtnConfig.TryGetValue(r.ToString(CultureInfo.InvariantCulture), out var row)) break;
            if (!row.TryGetValue(column, out var cell) || !TryParseCell(cell, out var v)) break;
            list.Add(ButtonPlace(v, chapter));
        }
        return list;
    }

    /// <summary>The path dots after a level's button (up to three), from "MapBtnConfig_min".</summary>
    public static List<Vector2> DotPositions(DataManager dm, int level, int chapter)
    {
        var list = new List<Vector2>(3);
        if (!dm.dDataMapBtnConfig_min.TryGetValue(level.ToString(CultureInfo.InvariantCulture), out var row)) return list;
        for (var k = 1; k <= 3; k++)
        {
            if (!row.TryGetValue("Pos" + k.ToString(CultureInfo.InvariantCulture), out var cell) || !TryParseCell(cell, out var v)) break;
            list.Add(DotPlace(v, chapter));
        }
        return list;
    }

    /// <summary>A point of the button layer in picture units.</summary>
    public static Vector2 LayerToPicture(Vector2 p, int chapter) => LBtnMainPos(chapter) + LayerScale(chapter) * p;
}

/*
 * Paints the pictures of the daily features and hands them out as named atlas sprites. All is a
 * lazy iterator: a painter is passed to Canvas.Render when the caller's enumeration reaches its
 * sprite, and a second enumeration paints again. The painters keep no state; each stacks fills on
 * its canvas from back to front, so their order decides what stays visible. WheelDisc and
 * WheelIcon share the Wedges colours, and WonMark, Tick and TasksIcon share TickShape.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The daily features' pictures ("Img/daily/..."): the lucky wheel's disc, pointer, hub and won
/// mark, the sign-in calendar's day cells, today's marker, the signed tick and its three gift
/// boxes, and the map's side-button icons of the wheel, the calendar and the task week.
/// </summary>
public static class DailyArt
{
    /// <summary>Side of the wheel's disc in pixels (it is drawn at this size).</summary>
    public const int Disc = 520;

    /// <summary>
    /// Picked by k % 2. Neighbours differ because the wheel has an even number of slots; with an
    /// odd number the last and first wedge would match.
    /// </summary>
    private static readonly Swatch[] Wedges =
    [
        Swatch.Of("#FFF3C4", "#FFD45C", "#E09A12", "#7A4300"),
        Swatch.Of("#D9F7C0", "#86D65A", "#3E9A2E", "#16501A"),
    ];

    public static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt("Img/daily/wheel_disc", Canvas.Render(Disc, Disc, WheelDisc, ss: 2));
        // The painters' coordinates are fixed numbers laid out for the sizes given here: Pointer
        // centres on x = 42 in a width of 84, Hub on 75 in 150. A new size needs new numbers in
        // the painter; WheelDisc works from Disc instead.
        yield return new SpriteArt("Img/daily/wheel_pointer", Canvas.Render(84, 120, Pointer));
        yield return new SpriteArt("Img/daily/wheel_hub", Canvas.Render(150, 150, Hub));
        yield return new SpriteArt("Img/daily/wheel_won", Canvas.Render(90, 90, WonMark));
        // The border fits Cell's face, which starts at 6 and has corners of radius 18, so the
        // rounding ends at 6 + 18 = 24. A larger radius needs a larger border.
        yield return new SpriteArt("Img/daily/cell", Canvas.Render(96, 96, c => Cell(c, Palette.Wood, false))) { Border = (24, 24, 24, 24) };
        yield return new SpriteArt("Img/daily/cell_box", Canvas.Render(96, 96, c => Cell(c, Palette.Rose, false))) { Border = (24, 24, 24, 24) };
        yield return new SpriteArt("Img/daily/cell_today", Canvas.Render(96, 96, c => Cell(c, Palette.Leaf, true))) { Border = (24, 24, 24, 24) };
        yield return new SpriteArt("Img/daily/signed", Canvas.Render(64, 64, Tick));
        for (var b = 1; b <= 3; b++)
        {
            // A for loop has one variable that its lambdas share, so each painter captures its own
            // copy instead of b.
            var n = b;
            yield return new SpriteArt("Img/daily/box_" + b, Canvas.Render(96, 96, c => Box(c, n)));
        }
        yield return new SpriteArt("Img/daily/icon_wheel", Canvas.Render(80, 80, WheelIcon));
        yield return new SpriteArt("Img/daily/icon_calendar", Canvas.Render(80, 80, CalendarIcon));
        yield return new SpriteArt("Img/daily/icon_tasks", Canvas.Render(80, 80, TasksIcon));
    }

    // Eight wedges, slot k's middle at 45k degrees clockwise from the top, so the wheel turned
    // counter-clockwise by 45k degrees brings slot k under the pointer.
    private static void WheelDisc(Canvas c)
    {
        const float cx = Disc / 2f, cy = Disc / 2f, r = Disc / 2f - 14;
        var gold = Palette.Gold;
        c.Fill(new Circle(cx, cy + 6, r + 12), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(new Circle(cx, cy, r + 12), gold.Line);
        c.Fill(new Circle(cx, cy, r + 8), new Linear(0, 0, 0, Disc, Stops.Of(gold.Light, gold.Dark)));
        for (var k = 0; k < 8; k++)
        {
            // Zero degrees points right and y grows downward, so -90 is the top and larger angles
            // run clockwise: slot 0 lies at -90, slot 2 at 0 on the right, slot 4 at 90 at the
            // bottom.
            var mid = -90 + 45 * k;
            var a0 = (mid - 22.5f) * MathF.PI / 180f;
            var a1 = (mid + 22.5f) * MathF.PI / 180f;
            // The wedge overshoots the disc so that its straight outer edges stay outside and the
            // intersection with the circle gives the curved edge. With the extra middle point
            // those edges come no nearer to the centre than about 1.57r.
            var far = r * 1.6f;
            var wedge = new Polygon([new Vector2(cx, cy), new Vector2(cx + far * MathF.Cos(a0), cy + far * MathF.Sin(a0)),
                new Vector2(cx + far * MathF.Cos((a0 + a1) / 2), cy + far * MathF.Sin((a0 + a1) / 2)), new Vector2(cx + far * MathF.Cos(a1), cy + far * MathF.Sin(a1))]);
            var s = Wedges[k % 2];
            var piece = new Circle(cx, cy, r) & wedge;
            c.Fill(piece, new Radial(cx, cy, r, r, new Stops((0, s.Light), (0.7f, s.Mid), (1, s.Dark))));
        }
        // The dividers need a second loop: drawn together with the wedges, half of each line would
        // be covered by the next wedge. Angle a is the boundary after slot k and gets a white
        // bead, b is the slot's middle and gets a smaller gold one.
        for (var k = 0; k < 8; k++)
        {
            var a = (-90 + 45 * k + 22.5f) * MathF.PI / 180f;
            c.Fill(new Capsule(cx, cy, cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), 5), gold.Line.Fade(0.8f));
            var b = (-90 + 45 * k) * MathF.PI / 180f;
            c.Fill(new Circle(cx + (r + 2) * MathF.Cos(a), cy + (r + 2) * MathF.Sin(a), 7), Rgba.White.Fade(0.9f));
            c.Fill(new Circle(cx + (r + 2) * MathF.Cos(b), cy + (r + 2) * MathF.Sin(b), 5), gold.Light.Fade(0.9f));
        }
        c.Fill(new Circle(cx, cy, r).Outline(6), gold.Line);
    }

    private static void Pointer(Canvas c)
    {
        var s = Palette.Fire;
        // Circle and triangle are joined before growing, so the outline runs round the whole shape
        // and no dark seam crosses it.
        var tip = new Polygon([new Vector2(12, 24), new Vector2(72, 24), new Vector2(42, 114)]) | new Circle(42, 34, 30);
        c.Fill(tip.Grow(3).Move(0, 4), Rgba.Black.Fade(0.3f), feather: 4);
        c.Fill(tip.Grow(4), s.Line);
        c.Fill(tip, new Linear(0, 4, 0, 114, Stops.Of(s.Light, s.Dark)));
        c.Fill(new Circle(42, 34, 12), Rgba.White.Fade(0.85f));
    }

    private static void Hub(Canvas c)
    {
        var g = Palette.Gold;
        c.Fill(new Circle(75, 79, 66), Rgba.Black.Fade(0.3f), feather: 5);
        c.Fill(new Circle(75, 75, 66), g.Line);
        c.Fill(new Circle(75, 75, 61), new Linear(0, 14, 0, 136, Stops.Of(g.Light, g.Dark)));
        c.Fill(new Circle(75, 75, 50), new Linear(0, 14, 0, 136, Stops.Of(Palette.Fire.Mid, Palette.Fire.Dark)));
        c.Fill(new Ellipse(75, 52, 34, 14), Rgba.White.Fade(0.35f), feather: 3);
    }

    private static void WonMark(Canvas c)
    {
        c.Fill(new Circle(45, 45, 40), Rgba.Black.Fade(0.45f), feather: 3);
        c.Fill(new Circle(45, 45, 40).Outline(5), Rgba.White.Fade(0.9f));
        c.Fill(TickShape(45, 45, 46), Palette.Leaf.Light);
    }

    /// <summary>
    /// The two strokes share their corner point, so the union has no gap. Lengths and thickness
    /// scale with size: at (32, 32) and size 36 the tick runs from (20.5, 32) down to (29.1, 40.6)
    /// and up to (45, 22.6).
    /// </summary>
    private static Shape TickShape(float cx, float cy, float size) =>
        new Capsule(cx - size * 0.32f, cy, cx - size * 0.08f, cy + size * 0.24f, size * 0.14f)
        | new Capsule(cx - size * 0.08f, cy + size * 0.24f, cx + size * 0.36f, cy - size * 0.26f, size * 0.14f);

    private static void Tick(Canvas c)
    {
        var s = Palette.Leaf;
        c.Fill(new Circle(32, 34, 28), Rgba.Black.Fade(0.25f), feather: 3);
        c.Fill(new Circle(32, 32, 28), s.Line);
        c.Fill(new Circle(32, 32, 25), new Linear(0, 6, 0, 58, Stops.Of(s.Light, s.Dark)));
        c.Fill(TickShape(32, 32, 36), Rgba.White);
    }

    private static void Cell(Canvas c, Swatch s, bool today)
    {
        var face = new RoundRect(6, 6, 84, 84, 18);
        c.Fill(face.Move(0, 3), Rgba.Black.Fade(0.25f), feather: 3);
        c.Fill(face.Grow(2), s.Line);
        // The other cells are lightened more, by 0.35 and 0.3 against 0.1 and 0, so today's cell
        // keeps the fuller colour.
        c.Fill(face, new Linear(0, 6, 0, 90, Stops.Of(s.Light.Lighten(today ? 0.1f : 0.35f), s.Mid.Lighten(today ? 0 : 0.3f))));
        c.Fill(new RoundRect(14, 12, 68, 20, 9), Rgba.White.Fade(0.35f), feather: 2);
    }

    private static void Box(Canvas c, int size)
    {
        var s = size switch { 1 => Palette.Leaf, 2 => Palette.Rose, _ => Palette.Violet };
        var g = Palette.Gold;
        // Size changes the width and the colour: 1 gives 56, 2 gives 62, 3 gives 68. The box stays
        // centred on 48, where ribbon and bow are fixed; the widest lid spans 9 to 87, or 6 to 90
        // with its outline.
        var w = 50 + size * 6f;
        var x = 48 - w / 2;
        var body = new RoundRect(x, 40, w, 48, 6);
        var lid = new RoundRect(x - 5, 28, w + 10, 18, 5);
        c.Fill((body | lid).Move(0, 3), Rgba.Black.Fade(0.3f), feather: 3);
        c.Fill((body | lid).Grow(3), s.Line);
        c.Fill(body, new Linear(0, 40, 0, 88, Stops.Of(s.Mid, s.Dark)));
        c.Fill(lid, new Linear(0, 28, 0, 46, Stops.Of(s.Light, s.Mid)));
        c.Fill(new RoundRect(44, 28, 8, 60, 2), g.Mid);
        c.Fill(new Ellipse(38, 22, 11, 8).Rotate(-25, 38, 22) | new Ellipse(58, 22, 11, 8).Rotate(25, 58, 22), g.Mid);
        c.Fill(new Circle(48, 25, 5), g.Light);
    }

    private static void WheelIcon(Canvas c)
    {
        var g = Palette.Gold;
        c.Fill(new Circle(40, 42, 32), g.Line);
        for (var k = 0; k < 8; k++)
        {
            var a0 = (-90 + 45 * k - 22.5f) * MathF.PI / 180f;
            var a1 = (-90 + 45 * k + 22.5f) * MathF.PI / 180f;
            // A plain triangle is enough here: its outer edge stays about 55 from the centre, well
            // beyond the radius of 28 it is cut to.
            var wedge = new Polygon([new Vector2(40, 42), new Vector2(40 + 60 * MathF.Cos(a0), 42 + 60 * MathF.Sin(a0)), new Vector2(40 + 60 * MathF.Cos(a1), 42 + 60 * MathF.Sin(a1))]);
            c.Fill(new Circle(40, 42, 28) & wedge, Wedges[k % 2].Mid);
        }
        c.Fill(new Circle(40, 42, 7), Palette.Fire.Mid);
        c.Fill(new Polygon([new Vector2(32, 4), new Vector2(48, 4), new Vector2(40, 20)]).Grow(1.5f), Palette.Fire.Dark);
    }

    private static void CalendarIcon(Canvas c)
    {
        var s = Palette.Rose;
        var page = new RoundRect(10, 14, 60, 56, 8);
        c.Fill(page.Grow(3), s.Line);
        c.Fill(page, Rgba.Hex("#FFF8EC"));
        c.Fill(new RoundRect(10, 14, 60, 16, 6), s.Mid);
        c.Fill(new Capsule(26, 8, 26, 20, 5) | new Capsule(54, 8, 54, 20, 5), s.Line);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 2; j++)
                c.Fill(new RoundRect(18 + i * 16, 36 + j * 15, 11, 10, 3), i == 2 && j == 1 ? Palette.Leaf.Mid : s.Light);
    }

    private static void TasksIcon(Canvas c)
    {
        var s = Palette.Wood;
        var board = new RoundRect(14, 10, 52, 64, 8);
        c.Fill(board.Grow(3), s.Line);
        c.Fill(board, Rgba.Hex("#FFF8EC"));
        c.Fill(new RoundRect(28, 4, 24, 14, 5), s.Mid);
        for (var i = 0; i < 3; i++)
        {
            // Tick and line share a height of 30, 45 or 60. At size 14 the tick ends near x = 31,
            // clear of the line starting at 36.
            c.Fill(TickShape(26, 30 + i * 15, 14), Palette.Leaf.Dark);
            c.Fill(new Capsule(36, 30 + i * 15, 56, 30 + i * 15, 4), s.Mid);
        }
    }
}

/*
 * Draws the display's pictures in code: All yields one sprite after another, passing a paint
 * callback to Canvas.Render with the picture's size. The callbacks use fixed coordinates in that
 * size, with y growing downwards, so a size in All and the numbers in its painter must change
 * together. Painters work from back to front, usually shadow, dark rim, body gradient, then
 * highlight, and reordering the fills would hide layers. DigitShape gives bare geometry, which
 * Digit then paints; Star and BarFill likewise serve several pictures. The shared swatches are
 * read-only, so no painter depends on another having run.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The level's heads-up display ("Img/hud/...", "Img/combo/..."): the wooden top bar and its boss
/// variant, the score slot, the progress bar with its star marks, the flying star and its flash,
/// the pause button, the shot counter plate, the buy-shots button, the boss health bar, the combo
/// and low-shots plates, and the digit pictures of the score pop-ups and the combo counter.
/// </summary>
public static class HudArt
{
    /// <summary>Every picture of the display.</summary>
    public static IEnumerable<SpriteArt> All()
    {
        for (var d = 0; d <= 9; d++)
        {
            // A for loop has one variable for all its passes, so the callbacks capture this copy
            // and keep their own digit whenever they run.
            var digit = d;
            yield return new SpriteArt("Img/combo/game_score_" + d, Canvas.Render(28, 36, c => Digit(c, digit, 28, 36, ScoreGold, 3.2f), ss: 4));
            yield return new SpriteArt("Img/combo/game_num_combo_" + d, Canvas.Render(40, 52, c => Digit(c, digit, 40, 52, ComboFire, 4.2f), ss: 4));
        }
        // The same painter serves both bars, with the colours of the plank and of the vine passed
        // in.
        yield return new SpriteArt("Img/hud/top_bar", Canvas.Render(260, 110, c => TopBar(c, Palette.Wood, Palette.Leaf))) { Border = (60, 40, 60, 50) };
        yield return new SpriteArt("Img/hud/top_bar_boss", Canvas.Render(260, 110, c => TopBar(c, Swatch.Of("#B9A3E8", "#6E55B0", "#3C2A72", "#190E36"), Palette.Rose))) { Border = (60, 40, 60, 50) };
        // The 22 equals the box's left edge at 3 plus its corner radius of 19 in Slot, so the
        // border ends where the rounding does. Bar_frame follows the same sum, 2 + 13 = 15; keep
        // them in step.
        yield return new SpriteArt("Img/hud/slot", Canvas.Render(80, 48, Slot)) { Border = (22, 20, 22, 20) };
        yield return new SpriteArt("Img/hud/bar_frame", Canvas.Render(80, 30, BarFrame)) { Border = (15, 14, 15, 14) };
        yield return new SpriteArt("Img/hud/bar_fill", Canvas.Render(200, 20, c => BarFill(c, Swatch.Of("#FFFFB0", "#C6EE3A", "#5AB81E", "#2A6A0A"))));
        yield return new SpriteArt("Img/hud/boss_fill", Canvas.Render(200, 20, c => BarFill(c, Swatch.Of("#FFC0A8", "#FF5A3C", "#C0162A", "#5E0A05"))));
        // The earned star has radius 21 and the empty one 18, on canvases of equal size, so a mark
        // laid centred over its slot covers it.
        yield return new SpriteArt("Img/hud/star_mark", Canvas.Render(48, 48, c => Star(c, 24, 24, 21, lit: true)));
        yield return new SpriteArt("Img/hud/star_slot", Canvas.Render(48, 48, c => Star(c, 24, 24, 18, lit: false)));
        yield return new SpriteArt("Img/hud/star_fly", Canvas.Render(96, 96, FlyingStar));
        yield return new SpriteArt("Img/hud/star_flash", Canvas.Render(128, 128, Flash));
        yield return new SpriteArt("Img/hud/pause_btn", Canvas.Render(80, 80, PauseButton));
        yield return new SpriteArt("Img/hud/shots_plate", Canvas.Render(132, 132, ShotsPlate));
        yield return new SpriteArt("Img/hud/buy_btn", Canvas.Render(168, 72, BuyButton)) { Border = (36, 30, 36, 36) };
        yield return new SpriteArt("Img/hud/video_icon", Canvas.Render(44, 34, VideoIcon));
        yield return new SpriteArt("Img/hud/boss_icon", Canvas.Render(64, 64, BossIcon));
        yield return new SpriteArt("Img/hud/combo_panel", Canvas.Render(120, 100, ComboPlate)) { Border = (44, 40, 44, 40) };
        yield return new SpriteArt("Img/hud/tip_plate", Canvas.Render(120, 90, TipPlate)) { Border = (44, 40, 44, 40) };
    }

    private static readonly Swatch ScoreGold = Swatch.Of("#FFFFFF", "#FFF2A0", "#FFC21C", "#5A2A00");
    private static readonly Swatch ComboFire = Swatch.Of("#FFF8C8", "#FFC23A", "#F0561C", "#4A0E04");
    /// <summary>
    /// Shared by BuyButton and VideoIcon, so a change here recolours both.
    /// </summary>
    private static readonly Swatch Green = Swatch.Of("#D4FF8E", "#5ED13E", "#22932C", "#0B4714");

    /// <summary>A rounded stroke digit (0 to 9) in a box of h units, centred at (cx, cy).</summary>
    public static Shape DigitShape(int n, float cx, float cy, float h, float sw)
    {
        // Width follows from height, so callers choose just h. These lines are where the strokes
        // are centred; the ink reaches past them by part of sw, and the caller must leave room for
        // it.
        var w = h * 0.56f;
        var top = cy - h / 2;
        var bottom = cy + h / 2;
        // Builds the six as a ring resting on the bottom line plus a curved stem that ends at the
        // ring's leftmost point, where the two join. It is a local function because the nine
        // reuses it.
        Shape Six()
        {
            var rr = h * 0.27f;
            var yc = bottom - rr;
            Shape ring = new Circle(cx, yc, rr).Outline(sw);
            var stem = new Stroke(Geometry.Quad(new Vector2(cx + w * 0.38f, top + h * 0.04f), new Vector2(cx - w * 0.55f, top + h * 0.1f), new Vector2(cx - rr, yc)).ToList(), sw);
            return ring | stem;
        }
        switch (n)
        {
            case 0:
                return new Ellipse(cx, cy, w / 2, h / 2).Outline(sw);
            case 1:
                return new Capsule(cx + w * 0.08f, top, cx + w * 0.08f, bottom, sw) | new Capsule(cx + w * 0.08f, top, cx - w * 0.32f, top + h * 0.24f, sw);
            case 2:
            {
                var r = w / 2;
                var c0 = new Vector2(cx, top + r);
                // The arc starts at 180 degrees and sweeps 220, ending at 400, which is 40
                // degrees. The slanted stroke starts from that same point, so this 40 must change
                // with the sweep.
                var end = Geometry.Polar(c0.X, c0.Y, r, 40);
                return new Arc(c0.X, c0.Y, r, 180, 220, sw) | new Capsule(end.X, end.Y, cx - w / 2, bottom, sw) | new Capsule(cx - w / 2, bottom, cx + w / 2, bottom, sw);
            }
            case 3:
                return Symbols.Three(cx, cy, h, sw);
            case 4:
                // Upright, slant and crossbar share the height cy + 0.16h on the left, so the
                // slant meets the bar exactly at its end.
                return new Capsule(cx + w * 0.22f, top, cx + w * 0.22f, bottom, sw) | new Capsule(cx + w * 0.22f, top, cx - w / 2, cy + h * 0.16f, sw)
                       | new Capsule(cx - w / 2, cy + h * 0.16f, cx + w / 2, cy + h * 0.16f, sw);
            case 5:
            {
                var rb = h * 0.29f;
                var bc = new Vector2(cx, bottom - rb);
                // The bowl begins at 215 degrees, its upper left, and the stem is led to that
                // point. Sweeping 290 ends at 505, or 145 degrees, leaving the bowl open on the
                // left.
                var start = Geometry.Polar(bc.X, bc.Y, rb, 215);
                return new Capsule(cx + w / 2, top, cx - w * 0.4f, top, sw) | new Capsule(cx - w * 0.4f, top, start.X, start.Y, sw)
                       | new Arc(bc.X, bc.Y, rb, 215, 290, sw);
            }
            case 6:
                return Six();
            case 7:
                return new Capsule(cx - w / 2, top, cx + w / 2, top, sw) | new Capsule(cx + w / 2, top, cx - w * 0.12f, bottom, sw);
            case 8:
            {
                // The upper ring is smaller than the lower. Their diameters add up to 0.96h, so
                // with h = 100 the centre lines stay 4 units apart and it is the stroke width that
                // joins them.
                var r1 = h * 0.215f;
                var r2 = h * 0.265f;
                return new Circle(cx, top + r1, r1).Outline(sw) | new Circle(cx, bottom - r2, r2).Outline(sw);
            }
            default:
                // A nine is the six turned half round about the box centre, which keeps it in the
                // same box. Being the default case, it also answers for any n outside 0 to 9: both
                // 12 and -1 draw a nine.
                return Six().Rotate(180, cx, cy);
        }
    }

    private static void Digit(Canvas c, int n, float w, float h, Swatch s, float sw)
    {
        // Taking 2.6 stroke widths off the height leaves 1.3 above and below, enough for half the
        // stroke (0.5) and the rim (0.7). For the score digit that is 36 - 8.32 = 27.68.
        var glyph = DigitShape(n, w / 2, h / 2, h - sw * 2.6f, sw);
        c.Fill(glyph.Grow(sw * 0.75f).Move(0, sw * 0.35f), Rgba.Black.Fade(0.35f), feather: 1.2f);
        c.Fill(glyph.Grow(sw * 0.7f), s.Line);
        c.Fill(glyph, new Linear(0, sw, 0, h - sw, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        // Intersecting with the glyph keeps the gloss on the digit; the rectangle limits it to the
        // upper 42 percent.
        c.Fill(glyph & new RoundRect(0, 0, w, h * 0.42f, 0), Rgba.White.Fade(0.35f));
    }

    private static void TopBar(Canvas c, Swatch wood, Swatch trim)
    {
        // A plank hanging from the top edge: square top, round lower corners.
        var plank = new RoundRect(4, -40, 252, 142, 34);
        // The plank begins at y = -40, so its upper round corners fall outside the canvas and the
        // visible top is square. Its lower edge is at -40 + 142 = 102, where the body gradient
        // also ends.
        c.Fill(plank.Move(0, 5), Rgba.Black.Fade(0.3f), feather: 7);
        c.Fill(plank.Grow(3), wood.Line);
        c.Fill(plank, new Linear(0, 0, 0, 102, new Stops((0, wood.Light), (0.55f, wood.Mid), (1, wood.Dark))));
        // Wood grain: the sine makes stripes down the plank and the noise, stretched along x,
        // bends them. The bracket stays between 0 and 1, so alpha never exceeds 0.1. Atop blending
        // tints what is already painted.
        c.Fill(plank, new Procedural((x, y) => wood.Line.WithAlpha(0.1f * (0.5f + 0.5f * MathF.Sin(y * 0.5f + Noise.Value(x / 40, y / 5, 5) * 4)))), Blend.Atop);
        c.Fill(new RoundRect(14, -30, 232, 122, 26).Outline(2.5f) & plank, Rgba.White.Fade(0.22f));
        // A vine along the bottom edge.
        var vine = new Stroke(Geometry.Cubic(new Vector2(20, 96), new Vector2(80, 104), new Vector2(180, 88), new Vector2(240, 98), 24).ToList(), 4);
        c.Fill(vine.Grow(1.2f), trim.Line);
        c.Fill(vine, trim.Mid);
        // Each entry is a position on the vine and a turn in degrees. The leaf turns about its own
        // position, while its gradient is set in canvas coordinates, so the light comes from the
        // upper left whatever the angle.
        foreach (var (x, y, a) in new[] { (46f, 99f, -60f), (98f, 99f, 200f), (150f, 94f, -40f), (206f, 95f, 160f) })
        {
            var leaf = Symbols.Leaf(x, y, 20).Rotate(a, x, y);
            c.Fill(leaf.Grow(1.5f), trim.Line);
            c.Fill(leaf, new Linear(x - 10, y - 10, x + 10, y + 10, Stops.Of(trim.Light, trim.Mid)));
        }
    }

    private static void Slot(Canvas c)
    {
        var box = new RoundRect(3, 3, 74, 42, 19);
        // Painted first and 2 units larger, so the box covers all but a thin pale edge.
        c.Fill(box.Grow(2), Rgba.White.Fade(0.35f));
        c.Fill(box, new Linear(0, 3, 0, 45, Stops.Of(Rgba.Hex("#24130A"), Rgba.Hex("#4A2A14"))));
        // Clipping the blurred outline to the box leaves its inner half, which reads as a shadow
        // inside a recess.
        c.Fill(box.Outline(5) & box, Rgba.Black.Fade(0.35f), feather: 5);
    }

    private static void BarFrame(Canvas c)
    {
        var outer = new RoundRect(2, 2, 76, 26, 13);
        c.Fill(outer.Grow(1.5f), Rgba.Hex("#2A1406"));
        c.Fill(outer, new Linear(0, 2, 0, 28, Stops.Of(Rgba.Hex("#1C0E06"), Rgba.Hex("#3E2310"))));
        // The strip is a plain bar across the bottom; the intersection makes it follow the frame's
        // round corners.
        c.Fill(new RoundRect(2, 22, 76, 6, 3) & outer, Rgba.White.Fade(0.18f));
    }

    private static void BarFill(Canvas c, Swatch s)
    {
        // The radius is half the height of 19, giving fully round ends, and the half-unit inset
        // keeps the edge off the canvas border.
        var bar = new RoundRect(0.5f, 0.5f, 199, 19, 9.5f);
        c.Fill(bar, new Linear(0, 0, 0, 20, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        c.Fill(new RoundRect(6, 3, 188, 5, 2.5f), Rgba.White.Fade(0.55f));
    }

    private static void Star(Canvas c, float cx, float cy, float r, bool lit)
    {
        // Inner points lie at 0.48 of the radius. Growing the star afterwards makes it larger than
        // r by a tenth, which callers should allow for along with the rim.
        var star = Geometry.Star(cx, cy, r, r * 0.48f, 5).Grow(r * 0.1f);
        if (lit)
        {
            var g = Palette.Gold;
            c.Fill(star.Grow(2.5f).Move(0, 1.5f), Rgba.Black.Fade(0.35f), feather: 2);
            c.Fill(star.Grow(2.5f), g.Line);
            c.Fill(star, new Linear(0, cy - r, 0, cy + r, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
            // The gloss rectangle starts at the canvas origin and is 2 * cx wide, so it spans a
            // star centred at cx. With the star mark it is 48 wide and 24 - 2.1 = 21.9 high.
            c.Fill(star & new RoundRect(0, 0, cx * 2, cy - r * 0.1f, 0), Rgba.White.Fade(0.35f));
        }
        else
        {
            c.Fill(star.Grow(2), Rgba.Hex("#2A1406").Fade(0.9f));
            c.Fill(star, Rgba.Hex("#6B4A2E"));
            c.Fill(star.Grow(-2).Outline(1.5f), Rgba.Black.Fade(0.25f));
        }
    }

    private static void FlyingStar(Canvas c)
    {
        // The halo goes down before the star and reaches zero alpha at its own radius, so it has
        // no visible edge.
        c.Fill(new Circle(48, 48, 46), new Radial(48, 48, 46, new Stops((0, Rgba.Hex("#FFF6C0").Fade(0.85f)), (0.5f, Rgba.Hex("#FFD23A").Fade(0.3f)), (1, Rgba.Hex("#FFD23A").Fade(0)))));
        Star(c, 48, 48, 26, lit: true);
        c.Fill(Symbols.Twinkle(22, 24, 18), Rgba.White.Fade(0.9f));
        c.Fill(Symbols.Twinkle(76, 70, 14), Rgba.White.Fade(0.8f));
    }

    private static void Flash(Canvas c)
    {
        c.Fill(new Circle(64, 64, 62), new Radial(64, 64, 62, new Stops((0, Rgba.White), (0.3f, Rgba.Hex("#FFF2A0").Fade(0.7f)), (1, Rgba.Hex("#FFC21C").Fade(0)))));
        for (var i = 0; i < 8; i++)
        {
            // Eight rays stand 45 degrees apart. Even ones, on the axes, are 6 thick and the
            // diagonals 3.5, which gives the flash its alternating look.
            var a = i * 45f;
            var p = Geometry.Polar(64, 64, 58, a);
            c.Fill(new Capsule(64, 64, p.X, p.Y, i % 2 == 0 ? 6 : 3.5f), Rgba.White.Fade(0.55f), feather: 3);
        }
    }

    private static void RoundWoodButton(Canvas c, float cx, float cy, float r)
    {
        var w = Palette.Wood;
        // The shadow is offset by 3 before the rim and face cover it, so it shows mainly below the
        // button.
        c.Fill(new Circle(cx, cy + 3, r), Rgba.Black.Fade(0.35f), feather: 5);
        c.Fill(new Circle(cx, cy, r + 2.5f), w.Line);
        c.Fill(new Circle(cx, cy, r), new Linear(0, cy - r, 0, cy + r, new Stops((0, Rgba.Hex("#FFE2A0")), (0.5f, Rgba.Hex("#F0A850")), (1, w.Dark))));
        c.Fill(new Circle(cx, cy, r * 0.8f).Outline(2), w.Line.Fade(0.35f));
        c.Fill(new Ellipse(cx, cy - r * 0.5f, r * 0.6f, r * 0.28f), Rgba.White.Fade(0.35f), feather: 3);
    }

    private static void PauseButton(Canvas c)
    {
        // Centred at 38 instead of 40, which leaves more of the 80-unit canvas below for the
        // shadow. The bars match: x 32 and 48 lie evenly about 40, and y 27 to 49 about 38.
        RoundWoodButton(c, 40, 38, 33);
        foreach (var x in new[] { 32f, 48f })
        {
            var bar = new Capsule(x, 27, x, 49, 8);
            c.Fill(bar.Grow(2.2f).Move(0, 1), Palette.Wood.Line.Fade(0.8f));
            c.Fill(bar, Rgba.White);
        }
    }

    private static void ShotsPlate(Canvas c)
    {
        const float cx = 66, cy = 64, r = 56;
        var w = Palette.Wood;
        var leaf = Palette.Leaf;
        c.Fill(new Circle(cx, cy + 4, r), Rgba.Black.Fade(0.35f), feather: 6);
        // A leafy wreath around a dark wooden disc.
        for (var i = 0; i < 14; i++)
        {
            // Multiplying by a float first keeps the division fractional: the step is about 25.7
            // degrees, and the 14 leaves close the circle evenly.
            var a = i * 360f / 14;
            var p = Geometry.Polar(cx, cy, r - 4, a);
            // Adding the leaf's own angle to a constant 135 gives each leaf the same tilt relative
            // to the centre.
            var l = Symbols.Leaf(p.X, p.Y, 22).Rotate(a + 135, p.X, p.Y);
            c.Fill(l.Grow(1.5f), leaf.Line);
            c.Fill(l, new Linear(p.X - 11, p.Y - 11, p.X + 11, p.Y + 11, Stops.Of(leaf.Light, leaf.Mid)));
        }
        // Drawn after the leaves, it hides their inner ends. They are centred at radius 52, while
        // the disc with its rim reaches 47.
        var disc = new Circle(cx, cy, r - 12);
        c.Fill(disc.Grow(3), w.Line);
        // The gradient runs over the full plate, y 8 to 120, but the disc covers 20 to 108, so its
        // edges stop a little short of the pure end colours.
        c.Fill(disc, new Linear(0, cy - r, 0, cy + r, new Stops((0, w.Mid), (1, w.Dark))));
        c.Fill(new Circle(cx, cy, r - 19), new Radial(cx, cy - 10, r, Stops.Of(Rgba.Hex("#5A3418"), Rgba.Hex("#2A1406"))));
        c.Fill(new Circle(cx, cy, r - 19).Outline(2), Rgba.White.Fade(0.18f));
    }

    private static void BuyButton(Canvas c)
    {
        const float x = 6, y = 4, w = 156, h = 56;
        var face = new RoundRect(x, y, w, h, h / 2);
        c.Fill(face.Move(0, 6).Grow(3), Rgba.Black.Fade(0.3f), feather: 5);
        // This lowered copy in the rim colour stays visible below the face and gives the button
        // its thickness.
        c.Fill(face.Move(0, 5).Grow(3), Green.Line);
        c.Fill(face.Grow(3), Green.Line);
        c.Fill(face, new Linear(0, y, 0, y + h, new Stops((0, Green.Light), (0.45f, Green.Mid), (1, Green.Dark))));
        c.Fill(new RoundRect(x + 16, y + 5, w - 32, h * 0.34f, h * 0.17f), Rgba.White.Fade(0.45f), feather: 2);
    }

    private static void VideoIcon(Canvas c)
    {
        var body = new RoundRect(4, 6, 26, 22, 5);
        // The lens tip lies at x = 30, the body's right edge, so the two touch.
        var lens = new Polygon([new Vector2(30, 17), new Vector2(41, 9), new Vector2(41, 25)]);
        // The union is grown as one shape, so the rim runs round the outside; rimming the parts
        // separately could draw a line where they meet.
        c.Fill((body | lens).Grow(2.5f), Green.Line);
        c.Fill(body | lens, Rgba.White);
        c.Fill(new Polygon([new Vector2(13, 11), new Vector2(22, 17), new Vector2(13, 23)]), Green.Dark);
    }

    private static void BossIcon(Canvas c)
    {
        var v = Palette.Violet;
        var head = new Circle(32, 35, 24);
        c.Fill(head.Grow(2).Move(0, 2), Rgba.Black.Fade(0.35f), feather: 3);
        // The sign mirrors each horn about x = 32. Horns come before the head so that it covers
        // their bases.
        foreach (var s in new[] { -1f, 1f })
        {
            var horn = new Polygon([new Vector2(32 + s * 10, 16), new Vector2(32 + s * 22, 2), new Vector2(32 + s * 20, 22)]);
            c.Fill(horn.Grow(2), v.Line);
            c.Fill(horn, Rgba.Hex("#FFE9B0"));
        }
        c.Fill(head.Grow(2.5f), v.Line);
        c.Fill(head, new Linear(0, 11, 0, 59, new Stops((0, v.Light), (0.5f, v.Mid), (1, v.Dark))));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(new Circle(32 + s * 9, 32, 6), Rgba.White);
            // Pupils sit 8 from the middle line and the whites 9, so both eyes look slightly
            // inwards.
            c.Fill(new Circle(32 + s * 8, 33, 3), Palette.Ink);
            c.Fill(new Capsule(32 + s * 3, 24, 32 + s * 15, 27, 3), v.Line);
        }
        // From 20 degrees it sweeps 140 to 160, passing through 90, which points down here, so the
        // mouth curves upwards at its ends.
        c.Fill(new Arc(32, 40, 9, 20, 140, 3), v.Line);
    }

    private static void ComboPlate(Canvas c)
    {
        var g = Palette.Gold;
        var box = new RoundRect(6, 6, 108, 88, 30);
        c.Fill(box.Move(0, 4).Grow(2), Rgba.Black.Fade(0.35f), feather: 6);
        // Growing by 4, then 2, then not at all leaves two bands of 2 units each, dark outside and
        // gold inside.
        c.Fill(box.Grow(4), g.Line);
        c.Fill(box.Grow(2), new Linear(0, 6, 0, 94, Stops.Of(g.Light, g.Dark)));
        c.Fill(box, new Linear(0, 6, 0, 94, new Stops((0, Rgba.Hex("#8E3FD0")), (1, Rgba.Hex("#3A136E")))));
        c.Fill(new RoundRect(14, 12, 92, 26, 13), Rgba.White.Fade(0.16f), feather: 3);
    }

    private static void TipPlate(Canvas c)
    {
        var w = Palette.Wood;
        var box = new RoundRect(6, 6, 108, 78, 28);
        c.Fill(box.Move(0, 4).Grow(2), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(box.Grow(3), w.Line);
        c.Fill(box, new Linear(0, 6, 0, 84, Stops.Of(Rgba.Hex("#FFF8E4"), Rgba.Hex("#F3DDA8"))));
        // As in Slot, the outline is clipped to the box, so the tan tint fades inwards and does
        // not spill over the rim.
        c.Fill(box.Outline(6) & box, Rgba.Hex("#D8B070").Fade(0.6f), feather: 5);
    }
}

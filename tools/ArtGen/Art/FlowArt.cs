/*
 * Paints the sprites of the level flow, each on a canvas of fixed size. Kit and Backdrops are
 * iterators that pair a sprite name with a Canvas.Render call and its painter, so a picture is
 * made only when the sequence reaches it, and again if it is enumerated twice. Painters use plain
 * coordinates within the size given there, so a new size calls for new numbers in the painter.
 * Pieces are built from the back: typically shadow, grown outline, gradient, then highlights. The
 * two backdrops scatter their details with seeded generators.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The level flow's pictures: the goal counter's plate and elf icons, the +3 / -3 shot bubbles,
/// the win screen's card, ribbon, stars, gold, Next button, the level-up badge and the fill
/// token; the win screen's two background pieces are a second group (their own atlas).
/// </summary>
public static class FlowArt
{
    private static readonly Swatch Green = Swatch.Of("#D4FF8E", "#5ED13E", "#22932C", "#0B4714");
    private static readonly Swatch Cream = Swatch.Of("#FFFBEF", "#FFF1D2", "#F2D9A6", "#B08050");

    /// <summary>The pieces drawn at their own size.</summary>
    public static IEnumerable<SpriteArt> Kit()
    {
        // At a head radius of 25 the cap's outlined tip ends about 4 px below the top edge and the
        // ears about 10 px from the sides, so a larger radius soon clips.
        yield return new SpriteArt("Img/gameui/game_icon_elf_1", Canvas.Render(108, 116, c => Figures.Elf(c, 54, 48, 25)));
        yield return new SpriteArt("Img/gameui/game_icon_elf_2", Canvas.Render(132, 124, c =>
        {
            // Without the crown flag Elf draws its leaf cap, and the separate crown then goes on
            // top, so this elf wears both. Passing crown: true would drop the cap.
            Figures.Elf(c, 66, 58, 25);
            Figures.Crown(c, 66, 26, 22);
        }));
        yield return new SpriteArt("Img/bubble_add3_3", Canvas.Render(128, 128, c => ShotBubble(c, gain: true)));
        yield return new SpriteArt("Img/bubble_minus3_3", Canvas.Render(128, 128, c => ShotBubble(c, gain: false)));
        yield return new SpriteArt("Img/flow/goal_plate", Canvas.Render(188, 76, GoalPlate));
        yield return new SpriteArt("Img/flow/result_card", Canvas.Render(600, 700, ResultCard, ss: 2));
        yield return new SpriteArt("Img/flow/ribbon", Canvas.Render(560, 132, Ribbon, ss: 2));
        yield return new SpriteArt("Img/flow/star_slot", Canvas.Render(164, 164, c => BigStar(c, lit: false)));
        yield return new SpriteArt("Img/flow/star_big", Canvas.Render(164, 164, c => BigStar(c, lit: true)));
        yield return new SpriteArt("Img/flow/gold_plate", Canvas.Render(230, 64, GoldPlate));
        yield return new SpriteArt("Img/flow/gold_coin", Canvas.Render(116, 116, Coin));
        yield return new SpriteArt("Img/flow/next_button", Canvas.Render(300, 112, NextButton));
        yield return new SpriteArt("Img/flow/level_up", Canvas.Render(440, 170, LevelUp, ss: 2));
        yield return new SpriteArt("Img/flow/fill_token", Canvas.Render(88, 88, FillToken));
    }

    /// <summary>The win screen's background pieces, drawn at half size and stretched.</summary>
    public static IEnumerable<SpriteArt> Backdrops()
    {
        yield return new SpriteArt("Img/flow/win_canopy", Canvas.Render(360, 460, Canopy, ss: 2));
        yield return new SpriteArt("Img/flow/win_meadow", Canvas.Render(360, 360, Meadow, ss: 2));
    }

    /// <summary>
    /// Draws the "+3" or "-3" bubble; gain picks both swatch and sign. Body and Shine must get the
    /// same centre and radius, because their defaults belong to the 84-unit bubble box.
    /// </summary>
    private static void ShotBubble(Canvas c, bool gain)
    {
        var s = gain ? Palette.Leaf : Palette.Rose;
        Bubble.Body(c, s, 64, 64, 58);
        var sign = gain ? Symbols.Plus(40, 66, 30, 10) : Symbols.Minus(40, 66, 30, 10);
        // Joining sign and digit before growing gives them one outline and one shadow, with no
        // edge of one drawn across the other.
        var glyph = sign | Symbols.Three(80, 66, 46, 10);
        c.Fill(glyph.Grow(5).Move(0, 3), Rgba.Black.Fade(0.35f), feather: 3);
        c.Fill(glyph.Grow(5), s.Line);
        c.Fill(glyph, Rgba.White);
        Bubble.Shine(c, 64, 64, 58);
    }

    /// <summary>
    /// Draws a wooden pill with a dark trough set 8 px in at the sides and 7 px above and below.
    /// Each radius is half its height (33 of 66, 26 of 52), so a changed height needs a changed
    /// radius to keep the ends round.
    /// </summary>
    private static void GoalPlate(Canvas c)
    {
        var w = Palette.Wood;
        var outer = new RoundRect(4, 4, 180, 66, 33);
        c.Fill(outer.Move(0, 4).Grow(1), Rgba.Black.Fade(0.35f), feather: 5);
        c.Fill(outer.Grow(2.5f), w.Line);
        c.Fill(outer, new Linear(0, 4, 0, 70, new Stops((0, w.Light), (0.5f, w.Mid), (1, w.Dark))));
        var inner = new RoundRect(12, 11, 164, 52, 26);
        c.Fill(inner.Grow(1.5f), w.Line.Fade(0.8f));
        c.Fill(inner, new Linear(0, 11, 0, 63, Stops.Of(Rgba.Hex("#3B2210"), Rgba.Hex("#64401C"))));
        c.Fill(new Capsule(26, 8, 160, 8, 2.5f), Rgba.White.Fade(0.35f));
    }

    /// <summary>
    /// Works from the outside in: shadow, wooden board, cream panel, glow, leaves. The panel leaves
    /// a frame 24 px wide at the sides, 44 px at the top and 22 px at the bottom.
    /// </summary>
    private static void ResultCard(Canvas c)
    {
        var w = Palette.Wood;
        var outer = new RoundRect(10, 30, 580, 660, 56);
        c.Fill(outer.Move(0, 8).Grow(3), Rgba.Black.Fade(0.4f), feather: 14);
        c.Fill(outer.Grow(4), w.Line);
        c.Fill(outer, new Linear(0, 30, 0, 690, new Stops((0, w.Light), (0.5f, w.Mid), (1, w.Dark))));
        // The sine over y repeats about every 21 px and the noise bends its bands into grain.
        // Noise varies more slowly along x, which keeps the lines roughly level. Opacity stays
        // between 0 and 0.1, and the panel painted next leaves the grain visible only on the
        // frame.
        c.Fill(outer, new Procedural((x, y) => w.Line.WithAlpha(0.1f * (0.5f + 0.5f * MathF.Sin(y * 0.3f + Noise.Value(x / 36, y / 7, 5) * 5)))), Blend.Atop);
        var inner = new RoundRect(34, 74, 532, 594, 40);
        c.Fill(inner.Grow(3), w.Line.Fade(0.85f));
        c.Fill(inner, new Linear(0, 74, 0, 668, Stops.Of(Cream.Light, Cream.Mid)));
        c.Fill(inner.Outline(16) & inner, Cream.Dark.Fade(0.55f), feather: 12);
        // A soft glow behind the stars.
        c.Fill(new Ellipse(300, 190, 250, 120), new Radial(300, 190, 250, 120, Stops.Of(Rgba.Hex("#FFE9A0").Fade(0.75f), Rgba.Hex("#FFE9A0").Fade(0))));
        // Leaves tucked into the lower corners.
        var leaf = Palette.Leaf;
        // Each entry is centre, angle and size. The right pair mirrors the left: x becomes 600 - x
        // (44 to 556) and the angle 180 - a (200 to -20).
        foreach (var (x, y, a, s) in new[] { (44f, 650f, 200f, 70f), (92f, 676f, 240f, 54f), (556f, 650f, -20f, 70f), (508f, 676f, -60f, 54f) })
        {
            var l = Symbols.Leaf(x, y, s).Rotate(a, x, y);
            c.Fill(l.Grow(2.5f), leaf.Line);
            c.Fill(l, new Linear(x - s / 2, y - s / 2, x + s / 2, y + s / 2, Stops.Of(leaf.Light, leaf.Mid)));
        }
        c.Fill(new Capsule(80, 40, 520, 40, 4), Rgba.White.Fade(0.35f));
    }

    /// <summary>
    /// Paints the tails first so that the band hides their inner ends. They start at x = 80 and
    /// 480, 10 px inside the band's 70 to 490, and reach 6 and 554, which leaves little of the 560
    /// px width for a wider outline.
    /// </summary>
    private static void Ribbon(Canvas c)
    {
        var r = Palette.Rose;
        // Tails behind the band.
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = 280 + side * 200;
            var tail = new Polygon([new Vector2(x0, 40), new Vector2(x0 + side * 74, 46), new Vector2(x0 + side * 52, 78), new Vector2(x0 + side * 74, 112), new Vector2(x0, 104)]);
            c.Fill(tail.Grow(3), r.Line);
            c.Fill(tail, new Linear(0, 40, 0, 112, Stops.Of(r.Mid.Darken(0.15f), r.Dark)));
        }
        // Both long edges bow upward: with ends at 22 and control points at 6, the top edge rises
        // to y = 10 in the middle. The short sides use their midpoint for both control points,
        // which makes them straight.
        var band = Geometry.Path(new Vector2(70, 22),
            (new Vector2(200, 6), new Vector2(360, 6), new Vector2(490, 22)),
            (new Vector2(490, 60), new Vector2(490, 60), new Vector2(490, 98)),
            (new Vector2(360, 82), new Vector2(200, 82), new Vector2(70, 98)),
            (new Vector2(70, 60), new Vector2(70, 60), new Vector2(70, 22)));
        c.Fill(band.Move(0, 5).Grow(3), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(band.Grow(4), r.Line);
        c.Fill(band, new Linear(0, 10, 0, 96, new Stops((0, r.Light), (0.45f, r.Mid), (1, r.Dark))));
        c.Fill(new Capsule(110, 24, 450, 24, 5) & band, Rgba.White.Fade(0.35f), feather: 3);
    }

    /// <summary>
    /// Draws the empty slot or the gold star from one silhouette, so the lit picture fits exactly
    /// over the slot. The slot returns early; drop shadow and gloss belong to the lit star.
    /// </summary>
    private static void BigStar(Canvas c, bool lit)
    {
        // The centre is at 88, below the canvas middle of 82, because a five-pointed star reaches
        // less far down than up: 74 to the top point but only about 60 to the lower ones.
        var star = Geometry.Star(82, 88, 74, 34, 5).Grow(6);
        if (!lit)
        {
            c.Fill(star.Grow(4), Rgba.Hex("#8A6238").Fade(0.8f));
            c.Fill(star, new Linear(0, 14, 0, 160, Stops.Of(Rgba.Hex("#5A3A1C"), Rgba.Hex("#7A5430"))));
            c.Fill(star.Outline(6) & star, Rgba.Black.Fade(0.25f), feather: 5);
            return;
        }
        var g = Palette.Gold;
        c.Fill(star.Move(0, 5).Grow(3), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(star.Grow(5), g.Line);
        c.Fill(star, new Linear(0, 14, 0, 160, new Stops((0, g.Light), (0.45f, g.Mid), (1, g.Dark))));
        var inner = Geometry.Star(82, 90, 50, 23, 5);
        c.Fill(inner, Rgba.White.Fade(0.18f), feather: 3);
        // Shrinking by 6 takes back the growth above and leaves a rim without gloss; the rectangle
        // ends the shine at y = 80, just above the star's centre.
        c.Fill(star.Grow(-6) & new RoundRect(0, 0, 164, 80, 0), Rgba.White.Fade(0.32f), feather: 3);
        c.Fill(new Ellipse(60, 52, 16, 9).Rotate(-30, 60, 52), Rgba.White.Fade(0.8f), feather: 3);
    }

    private static void GoldPlate(Canvas c)
    {
        var plate = new RoundRect(3, 3, 224, 58, 29);
        c.Fill(plate, Rgba.Hex("#5A3618").Fade(0.85f));
        c.Fill(plate.Outline(3), Rgba.Hex("#E8C070").Fade(0.7f));
    }

    /// <summary>
    /// Discs of radius 52 and 48 on one centre leave a 4 px outline. The shadow disc is smaller but
    /// 4 px lower, so only a sliver shows at the bottom.
    /// </summary>
    private static void Coin(Canvas c)
    {
        var g = Palette.Gold;
        c.Fill(new Circle(58, 62, 50), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(new Circle(58, 58, 52), g.Line);
        c.Fill(new Circle(58, 58, 48), new Linear(0, 10, 0, 106, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        c.Fill(new Circle(58, 58, 36).Outline(5), g.Dark.Fade(0.6f));
        var s = Geometry.Star(58, 60, 24, 11, 5);
        c.Fill(s, g.Light);
        c.Fill(new Ellipse(42, 36, 14, 7).Rotate(-35, 42, 36), Rgba.White.Fade(0.75f), feather: 3);
    }

    /// <summary>
    /// Stacks two equal pills, the darker one 10 px lower and painted first. The outlined face ends
    /// at y = 100 and the lower pill at 106, so 6 px of dark green shows as the button's thickness.
    /// </summary>
    private static void NextButton(Canvas c)
    {
        const float x = 8, y = 6, w = 284, h = 90;
        c.Fill(new RoundRect(x, y + 14, w, h, h / 2).Grow(3), Rgba.Black.Fade(0.3f), feather: 6);
        var baseShape = new RoundRect(x, y + 10, w, h, h / 2);
        c.Fill(baseShape.Grow(4), Green.Line);
        c.Fill(baseShape, Green.Dark.Darken(0.2f));
        var face = new RoundRect(x, y, w, h, h / 2);
        c.Fill(face.Grow(4), Green.Line);
        c.Fill(face, new Linear(0, y, 0, y + h, new Stops((0, Green.Light), (0.45f, Green.Mid), (1, Green.Dark))));
        c.Fill(new RoundRect(x + 6, y + 5, w - 12, h - 10, h / 2 - 5).Outline(3) & face, Rgba.White.Fade(0.3f));
        c.Fill(new RoundRect(x + 22, y + 8, w - 44, h * 0.36f, h * 0.18f), new Linear(0, y + 8, 0, y + 8 + h * 0.36f, Stops.Of(Rgba.White.Fade(0.75f), Rgba.White.Fade(0.1f))));
    }

    /// <summary>
    /// Draws a gold pill with a dark panel and a star at each end. The stars are centred at x = 44
    /// and 396, exactly on the panel's ends, so they must be painted after it.
    /// </summary>
    private static void LevelUp(Canvas c)
    {
        var g = Palette.Gold;
        var badge = new RoundRect(30, 30, 380, 110, 55);
        c.Fill(badge.Move(0, 8).Grow(3), Rgba.Black.Fade(0.35f), feather: 10);
        c.Fill(badge.Grow(6), g.Line);
        c.Fill(badge, new Linear(0, 30, 0, 140, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        c.Fill(new RoundRect(44, 42, 352, 86, 43), Rgba.Hex("#B8540A").Fade(0.85f));
        foreach (var side in new[] { -1f, 1f })
        {
            var s = Geometry.Star(220 + side * 176, 85, 32, 14, 5).Grow(3);
            c.Fill(s.Grow(4), g.Line);
            c.Fill(s, new Linear(0, 50, 0, 120, Stops.Of(g.Light, g.Mid)));
        }
        c.Fill(new Capsule(80, 40, 360, 40, 5), Rgba.White.Fade(0.4f));
    }

    /// <summary>
    /// Draws a halo, a ball and a four-pointed sparkle. The halo's gradient fades to nothing at its
    /// circle's own radius of 42, so no edge shows, and the sparkle's points, 34 long, stick out
    /// past the ball's radius of 20.
    /// </summary>
    private static void FillToken(Canvas c)
    {
        c.Fill(new Circle(44, 44, 42), new Radial(44, 44, 42, Stops.Of(Rgba.Hex("#FFF6C0").Fade(0.9f), Rgba.Hex("#FFB43A").Fade(0))));
        c.Fill(new Circle(44, 44, 20), new Radial(38, 38, 22, Stops.Of(Rgba.White, Rgba.Hex("#FFD45A"))));
        c.Fill(Geometry.Star(44, 44, 34, 6, 4), Rgba.White.Fade(0.8f), feather: 2);
    }

    /// <summary>
    /// Layers rays, leaves, fireflies and vines over a green wash. One seeded generator feeds the
    /// leaves and then the fireflies, so adding, removing or reordering a Range call changes the
    /// values drawn after it and rearranges the picture.
    /// </summary>
    private static void Canopy(Canvas c)
    {
        // Dusky forest crown: dense at the top, thinning out into hanging leaves at the bottom.
        c.Fill(new RoundRect(0, 0, 360, 380, 0), new Linear(0, 0, 0, 380, new Stops((0, Rgba.Hex("#2F7A58")), (0.55f, Rgba.Hex("#5FAE7E")), (1, Rgba.Hex("#8CCB94")))));
        // Sun rays falling through the leaves.
        foreach (var (x, w) in new[] { (60f, 40f), (170f, 28f), (260f, 46f), (330f, 24f) })
        {
            // A ray widens on its way down: for x = 60 and w = 40 it covers about 47 to 73 at the
            // top and 40 to 100 at y = 380, where the wash ends.
            var ray = new Polygon([new Vector2(x - w / 3, 0), new Vector2(x + w / 3, 0), new Vector2(x + w, 380), new Vector2(x - w / 2, 380)]);
            c.Fill(ray, Rgba.Hex("#FFF6C8").Fade(0.16f), feather: 10);
        }
        var rng = new Rng(17);
        var leaf = Palette.Leaf;
        for (var i = 0; i < 70; i++)
        {
            // Centres may lie 20 px outside either side so that the borders are not left bare.
            // Heights from 250 to 430 straddle the wash's straight lower edge at 380 and break it
            // up.
            var x = rng.Range(-20, 380);
            var y = rng.Range(250, 430);
            var s = rng.Range(30, 64);
            var l = Symbols.Leaf(x, y, s).Rotate(rng.Range(0, 360), x, y);
            var shade = Rgba.Lerp(leaf.Dark, leaf.Light, rng.Range(0.1f, 0.8f));
            c.Fill(l.Grow(1.5f), leaf.Line.Fade(0.8f));
            c.Fill(l, shade);
        }
        // Fireflies and a few vines.
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(10, 350);
            var y = rng.Range(20, 300);
            c.Fill(new Circle(x, y, 8), new Radial(x, y, 8, Stops.Of(Rgba.Hex("#FFF3A0").Fade(0.8f), Rgba.Hex("#FFF3A0").Fade(0))));
            c.Fill(new Circle(x, y, 1.6f), Rgba.Hex("#FFFBD8"));
        }
        foreach (var vx in new[] { 40f, 150f, 300f })
        {
            // Twenty points 7 px apart run from y = 300 to 433, swinging up to 8 px to either side
            // of vx in nearly two waves.
            var vine = new Stroke(Enumerable.Range(0, 20).Select(k => new Vector2(vx + 8 * MathF.Sin(k * 0.6f), 300 + k * 7)).ToList(), 3);
            c.Fill(vine, leaf.Dark);
        }
    }

    /// <summary>
    /// Paints three hills from back to front, each covering the foot of the one before, then
    /// scatters flowers over them. The area above the first crest is left unpainted.
    /// </summary>
    private static void Meadow(Canvas c)
    {
        foreach (var (y, colour) in new[] { (120f, "#5FB073"), (180f, "#43945E"), (250f, "#2E7A4C") })
        {
            // The shape runs 20 px past the canvas at the left, right and bottom, so its blurred
            // edge shows only along the crest.
            var hill = Geometry.Path(new Vector2(-20, y),
                (new Vector2(60, y - 40), new Vector2(120, y - 40), new Vector2(180, y)),
                (new Vector2(260, y + 30), new Vector2(320, y - 34), new Vector2(380, y)),
                (new Vector2(380, 250), new Vector2(380, 320), new Vector2(380, 380)),
                (new Vector2(250, 380), new Vector2(110, 380), new Vector2(-20, 380)));
            c.Fill(hill, Rgba.Hex(colour), feather: 2);
            // Only the hill at y = 120 goes on to get a rim; 180 and 250 stop here.
            if (y > 130) continue;
            // A bright rim along the first crest.
            var crest = Geometry.Cubic(new Vector2(-20, y), new Vector2(60, y - 40), new Vector2(120, y - 40), new Vector2(180, y), 24)
                .Concat(Geometry.Cubic(new Vector2(180, y), new Vector2(260, y + 30), new Vector2(320, y - 34), new Vector2(380, y), 24)).ToList();
            // The rim follows the same two curves as the hill's top, so their control points must
            // change together. Moving it 3 px down sets it into the slope.
            c.Fill(new Stroke(crest, 5).Move(0, 3), Rgba.Hex("#A8E8A8").Fade(0.85f), feather: 2);
        }
        var rng = new Rng(23);
        for (var i = 0; i < 46; i++)
        {
            var x = rng.Range(0, 360);
            // Starting at 150 keeps flowers on the grass: petals reach at most 1.65r, about 13 px,
            // above the centre, and the first hill's edge dips no lower than about y = 128.
            var y = rng.Range(150, 350);
            var petal = Palette.Colours[i % 5];
            var r = rng.Range(4, 8);
            for (var k = 0; k < 5; k++)
            {
                // Petal centres are about 1.18r apart, less than a petal's width of 1.3r, so
                // neighbours overlap into a ring. The disc of 0.5r painted afterwards covers their
                // inner ends, which begin 0.35r from the middle.
                var p = Geometry.Polar(x, y, r, k * 72);
                c.Fill(new Circle(p.X, p.Y, r * 0.65f), petal.Light);
            }
            c.Fill(new Circle(x, y, r * 0.5f), Rgba.Hex("#FFE070"));
        }
    }
}

/*
 * Draws the sprites of the level panels, the settings switches and the reward pop-up, one
 * SpriteArt per atlas name. Kit is the public entry: it yields each sprite in turn and hands
 * Canvas.Render a size plus a painting callback whose coordinates are laid out for that size. The
 * painters work from back to front, usually a soft shadow, a grown copy of the shape in the
 * swatch's Line colour, the gradient face and then highlights, so the order of the Fill calls
 * decides what stays visible. RoundButton and GemIcon serve more than one sprite. The only shared
 * state is the read-only swatches.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The level panels' kit ("Img/panels/..."): title ribbons, buttons, the close button, counters,
/// stars, the continue offer's shots, the pause menu's switches ("Img/setting/...") and the
/// reward icons of the reward pop-up ("Img/SigninUI/signin_icon_" + kind).
/// </summary>
public static class PanelsArt
{
    /// <summary>
    /// Besides the ribbon, the close button, the "+5" badge, the slash of a switched-off button and
    /// the reward badge take this swatch, so a new tone here shows in all of them.
    /// </summary>
    private static readonly Swatch Red = Swatch.Of("#FF9A7A", "#F0533A", "#B8241A", "#5A0E08");
    private static readonly Swatch Blue = Swatch.Of("#A8E4FF", "#3C9BEA", "#1D5FB8", "#0B2A5E");
    private static readonly Swatch Orange = Swatch.Of("#FFE08A", "#FFA62B", "#E06A0A", "#6A2A00");
    /// <summary>
    /// Replaces the leaf green on a switch that is off; no other painter here uses it.
    /// </summary>
    private static readonly Swatch Grey = Swatch.Of("#E4E6EA", "#A8ADB6", "#6E737D", "#33363D");
    private static readonly Swatch Gem = Swatch.Of("#E8FAFF", "#4FC7F7", "#1E72D8", "#0B2F6A");

    /// <summary>
    /// An iterator, so nothing is drawn until a caller enumerates it, and enumerating it twice
    /// draws every sprite twice.
    /// </summary>
    public static IEnumerable<SpriteArt> Kit()
    {
        // The size is given twice, to Render and to Ribbon, and the two must agree, because Ribbon
        // places its right tail from the width it is told.
        yield return new SpriteArt("Img/panels/ribbon", Canvas.Render(560, 128, c => Ribbon(c, 560, 128, Red))) { Border = (96, 40, 96, 40) };
        yield return new SpriteArt("Img/panels/ribbon_blue", Canvas.Render(580, 128, c => Ribbon(c, 580, 128, Blue))) { Border = (96, 40, 96, 40) };
        yield return new SpriteArt("Img/panels/ribbon_gold", Canvas.Render(660, 190, c => Ribbon(c, 660, 190, Palette.Gold))) { Border = (120, 60, 120, 60) };
        yield return new SpriteArt("Img/panels/banner", Canvas.Render(360, 200, Banner)) { Border = (70, 70, 70, 70) };
        // The 62-unit side borders follow from Pill: its face starts at x = 8 and its round ends
        // have a radius of 54, so 8 + 54 = 62 keeps the curves out of the stretched middle.
        yield return new SpriteArt("Img/panels/button_orange", Canvas.Render(320, 132, c => Pill(c, Orange))) { Border = (62, 58, 62, 66) };
        yield return new SpriteArt("Img/panels/button_blue", Canvas.Render(320, 132, c => Pill(c, Blue))) { Border = (62, 58, 62, 66) };
        yield return new SpriteArt("Img/panels/close", Canvas.Render(92, 92, Close));
        yield return new SpriteArt("Img/panels/plate", Canvas.Render(120, 96, Plate)) { Border = (34, 34, 34, 34) };
        yield return new SpriteArt("Img/panels/note", Canvas.Render(160, 96, Note)) { Border = (40, 40, 40, 40) };
        yield return new SpriteArt("Img/panels/shelf", Canvas.Render(160, 40, Shelf)) { Border = (22, 18, 22, 18) };
        yield return new SpriteArt("Img/panels/gem", Canvas.Render(96, 96, c => GemIcon(c, 48, 50, 40)));
        yield return new SpriteArt("Img/panels/star", Canvas.Render(128, 128, c => GoldStar(c, 64, 66, 60)));
        yield return new SpriteArt("Img/panels/star_slot", Canvas.Render(150, 150, StarSlot));
        yield return new SpriteArt("Img/panels/shots", Canvas.Render(300, 210, Shots, ss: 2));
        yield return new SpriteArt("Img/panels/video", Canvas.Render(64, 64, Video));
        yield return new SpriteArt("Img/panels/broken_heart", Canvas.Render(150, 150, BrokenHeart));
        yield return new SpriteArt("Img/panels/goal_elf", Canvas.Render(120, 120, GoalElf));
        yield return new SpriteArt("Img/panels/reward_glow", Canvas.Render(256, 256, Glow, ss: 2));
        yield return new SpriteArt("Img/setting/setting_btn_sound_1", Canvas.Render(132, 132, c => Switch(c, on: true, music: true)));
        yield return new SpriteArt("Img/setting/setting_btn_sound", Canvas.Render(132, 132, c => Switch(c, on: false, music: true)));
        yield return new SpriteArt("Img/setting/setting_btn_effect_1", Canvas.Render(132, 132, c => Switch(c, on: true, music: false)));
        yield return new SpriteArt("Img/setting/setting_btn_effect", Canvas.Render(132, 132, c => Switch(c, on: false, music: false)));
        // The number becomes both the sprite's name and the picture RewardIcon picks, so the range
        // must cover each kind that RewardIcon tells apart, 1 to 17.
        for (var k = 1; k <= 17; k++)
        {
            // A for loop has one variable that its lambdas would share; the copy gives each
            // callback its own kind, whenever it is run.
            var kind = k;
            yield return new SpriteArt("Img/SigninUI/signin_icon_" + k, Canvas.Render(138, 114, c => RewardIcon(c, kind)));
        }
    }

    // A banner with folded tails; the tails sit in the stretch borders so it widens cleanly.
    private static void Ribbon(Canvas c, float w, float h, Swatch s)
    {
        // For a height of 128 the band is 81.92 high. Centring it gives y = 23.04, and the lift of
        // 7.68 moves it to 15.36, which leaves room below for the tails, set 26.2 lower.
        var band = h * 0.64f;
        var top = (h - band) / 2 - h * 0.06f;
        var tail = h * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            // On the left of a 560 by 128 ribbon x0 is 4 and x1 is 72, while the face starts at
            // 64. The tail therefore runs 8 units under the face and no gap shows between them,
            // and it ends well inside the 96-unit border.
            var x0 = side < 0 ? 4f : w - 4f;
            var x1 = side < 0 ? tail + 8 : w - tail - 8;
            var ty = top + band * 0.32f;
            // Subtracting side * tail * 0.42 moves the middle point inward at either end and cuts
            // the notch: on the left of a 128-high ribbon, 4 + 26.88 puts it at x = 30.88.
            var poly = new Polygon([
                new Vector2(x1, ty), new Vector2(x0, ty), new Vector2(x0 - side * tail * 0.42f, ty + band * 0.5f),
                new Vector2(x0, ty + band), new Vector2(x1, ty + band)]);
            c.Fill(poly.Grow(3).Move(0, 4), Rgba.Black.Fade(0.25f), feather: 4);
            c.Fill(poly.Grow(3), s.Line);
            c.Fill(poly, new Linear(0, ty, 0, ty + band, Stops.Of(s.Mid.Darken(0.15f), s.Dark.Darken(0.2f))));
            // A dark triangle links the tail's lower edge to the bottom of the band 26 units
            // further in, which makes the tail look folded behind. The face, painted after the
            // loop, hides the triangle's upper part.
            var fold = new Polygon([new Vector2(x1, ty + band), new Vector2(x1 + side * -26, top + band), new Vector2(x1, top + band - 6)]);
            c.Fill(fold, s.Line.Fade(0.9f));
        }
        var face = new RoundRect(tail, top, w - 2 * tail, band, 10);
        c.Fill(face.Grow(3).Move(0, 5), Rgba.Black.Fade(0.3f), feather: 5);
        c.Fill(face.Grow(4), s.Line);
        c.Fill(face, new Linear(0, top, 0, top + band, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        c.Fill(new RoundRect(tail + 8, top + 6, w - 2 * tail - 16, band * 0.3f, 6), Rgba.White.Fade(0.28f), feather: 3);
        c.Fill(new Capsule(tail + 10, top + band - 9, w - tail - 10, top + band - 9, 2.5f), s.Line.Fade(0.35f));
    }

    /// <summary>
    /// The corner radius of 56 ends at 8 + 56 = 64, inside the 70-unit border set in Kit. Both gold
    /// layers are filled whole beneath the green, so the green's 0.94 opacity lets a little gold
    /// through.
    /// </summary>
    private static void Banner(Canvas c)
    {
        var leaf = Palette.Leaf;
        var box = new RoundRect(8, 8, 344, 184, 56);
        c.Fill(box.Grow(2).Move(0, 6), Rgba.Black.Fade(0.35f), feather: 10);
        c.Fill(box.Grow(5), Palette.Gold.Line);
        c.Fill(box.Grow(2), Palette.Gold.Mid);
        c.Fill(box, new Linear(0, 8, 0, 192, Stops.Of(Rgba.Hex("#2F7A4A").Fade(0.94f), Rgba.Hex("#124A2A").Fade(0.94f))));
        c.Fill(new RoundRect(20, 18, 320, 50, 25), Rgba.White.Fade(0.12f), feather: 6);
        c.Fill(box.Grow(-8).Outline(2), leaf.Light.Fade(0.35f));
    }

    /// <summary>
    /// Paints a raised button as two equal shapes, a dark base and a face 12 units above it, so the
    /// base shows only as a lip at the bottom. The base ends at 6 + 12 + 108 = 126 and its outline
    /// at 130, close to the canvas height of 132, so a taller button or lip needs a taller sprite.
    /// </summary>
    private static void Pill(Canvas c, Swatch s)
    {
        const float x = 8, w = 304, h = 108, y = 6, lip = 12;
        c.Fill(new RoundRect(x, y + lip + 2, w, h, h / 2).Grow(3), Rgba.Black.Fade(0.3f), feather: 6);
        var baseShape = new RoundRect(x, y + lip, w, h, h / 2);
        c.Fill(baseShape.Grow(4), s.Line);
        c.Fill(baseShape, s.Dark.Darken(0.2f));
        var face = new RoundRect(x, y, w, h, h / 2);
        // The face gets its own outline over the base; without it the face would run straight into
        // the lip.
        c.Fill(face.Grow(4), s.Line);
        c.Fill(face, new Linear(0, y, 0, y + h, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        // Intersecting with the face keeps the light rim from spilling onto the outline.
        c.Fill(new RoundRect(x + 6, y + 5, w - 12, h - 10, h / 2 - 5).Outline(3) & face, Rgba.White.Fade(0.3f));
        // The corner radius, 0.18 of the height, is half the gloss's own height of 0.36, so its
        // ends are full half circles.
        c.Fill(new RoundRect(x + 22, y + 9, w - 44, h * 0.36f, h * 0.18f), new Linear(0, y + 9, 0, y + 9 + h * 0.36f, Stops.Of(Rgba.White.Fade(0.75f), Rgba.White.Fade(0.1f))));
    }

    /// <summary>
    /// Paints a round raised button. The dark disc sits 3 units lower than the outline disc and
    /// shows as a thin lip, and the shadow sits 5 lower. The caller must leave that room: Close
    /// reaches 44 + 40 + 5 = 89 of its 92 units.
    /// </summary>
    private static void RoundButton(Canvas c, float cx, float cy, float r, Swatch s)
    {
        c.Fill(new Circle(cx, cy + 5, r), Rgba.Black.Fade(0.3f), feather: 5);
        c.Fill(new Circle(cx, cy + 3, r), s.Dark.Darken(0.25f));
        c.Fill(new Circle(cx, cy, r), s.Line);
        var face = new Circle(cx, cy, r - 4);
        // The gradient spans the full radius although the face is 4 units smaller, so the face
        // starts a little past Light and stops a little short of Dark.
        c.Fill(face, new Linear(0, cy - r, 0, cy + r, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        c.Fill(new Ellipse(cx, cy - r * 0.45f, r * 0.62f, r * 0.3f), Rgba.White.Fade(0.4f), feather: 3);
    }

    private static void Close(Canvas c)
    {
        RoundButton(c, 46, 44, 40, Red);
        // Both strokes cross at (46, 44), the button's centre. Uniting them before filling matters
        // for the faded outline, which would otherwise be blended twice where they cross.
        var x = new Capsule(32, 30, 60, 58, 11) | new Capsule(60, 30, 32, 58, 11);
        c.Fill(x.Grow(3), Red.Line.Fade(0.6f));
        c.Fill(x, Rgba.White);
    }

    /// <summary>
    /// The corners end at 3 + 30 = 33, just within the 34-unit border in Kit, so a larger radius
    /// needs a larger border. Both fills are slightly see-through, and they add up under the box,
    /// leaving the 2-unit rim the more transparent part.
    /// </summary>
    private static void Plate(Canvas c)
    {
        var box = new RoundRect(3, 3, 114, 90, 30);
        c.Fill(box.Grow(2), Rgba.Hex("#2A1608").Fade(0.9f));
        c.Fill(box, Rgba.Hex("#4A2A12").Fade(0.92f));
        c.Fill(box.Grow(-3).Outline(2), Rgba.White.Fade(0.12f));
    }

    /// <summary>
    /// Here the corners end at 3 + 36 = 39 and the border is 40, so the two have to change
    /// together.
    /// </summary>
    private static void Note(Canvas c)
    {
        var box = new RoundRect(3, 3, 154, 90, 36);
        c.Fill(box.Grow(2), Rgba.Hex("#D9B27A"));
        c.Fill(box, new Linear(0, 3, 0, 93, Stops.Of(Rgba.Hex("#FFF3D2"), Rgba.Hex("#F6E0B0"))));
        c.Fill(box.Grow(-5).Outline(2), Rgba.White.Fade(0.5f));
    }

    /// <summary>
    /// The shadow is the bar itself moved down 3 units, and the bar's corners end at x = 15 and y =
    /// 18, within the borders of 22 and 18.
    /// </summary>
    private static void Shelf(Canvas c)
    {
        var w = Palette.Wood;
        var bar = new RoundRect(3, 6, 154, 28, 12);
        c.Fill(bar.Move(0, 3), Rgba.Black.Fade(0.25f), feather: 4);
        c.Fill(bar.Grow(2), w.Line);
        c.Fill(bar, new Linear(0, 6, 0, 34, new Stops((0, w.Light), (0.5f, w.Mid), (1, w.Dark))));
    }

    /// <summary>
    /// Builds a cut gem from facets laid over one silhouette, all scaled by r. With cy = 50 and r =
    /// 40 the flat top lies at y = 28, the widest line at 44 and the point at 86.
    /// </summary>
    private static void GemIcon(Canvas c, float cx, float cy, float r)
    {
        var top = cy - r * 0.55f;
        var girdle = cy - r * 0.15f;
        var outline = new Polygon([
            new Vector2(cx - r * 0.55f, top), new Vector2(cx + r * 0.55f, top), new Vector2(cx + r, girdle),
            new Vector2(cx, cy + r * 0.9f), new Vector2(cx - r, girdle)]);
        c.Fill(outline.Grow(3).Move(0, 3), Rgba.Black.Fade(0.3f), feather: 3);
        c.Fill(outline.Grow(3), Gem.Line);
        c.Fill(outline, new Linear(cx, top, cx, cy + r, Stops.Of(Gem.Mid, Gem.Dark)));
        // The crown repeats the upper four corners of the silhouette exactly, so its lower edge
        // falls on the girdle and the darker body stays visible only below it.
        var crown = new Polygon([new Vector2(cx - r * 0.55f, top), new Vector2(cx + r * 0.55f, top), new Vector2(cx + r, girdle), new Vector2(cx - r, girdle)]);
        c.Fill(crown, new Linear(cx, top, cx, girdle, Stops.Of(Gem.Light, Gem.Mid)));
        // The centre facet and the glint are translucent layers, so they must follow the opaque
        // crown and body they lighten.
        c.Fill(new Polygon([new Vector2(cx - r * 0.3f, girdle), new Vector2(cx + r * 0.3f, girdle), new Vector2(cx, cy + r * 0.9f)]), Gem.Light.Fade(0.45f));
        c.Fill(new Polygon([new Vector2(cx - r * 0.5f, top + 3), new Vector2(cx - r * 0.1f, top + 3), new Vector2(cx - r * 0.35f, girdle - 2)]), Rgba.White.Fade(0.7f));
        c.Fill(Symbols.Twinkle(cx + r * 0.55f, top + 2, r * 0.5f), Rgba.White.Fade(0.9f));
    }

    /// <summary>
    /// Sizes follow r except for the outline and shadow, which keep fixed widths, so a much smaller
    /// star would look more heavily outlined.
    /// </summary>
    private static void GoldStar(Canvas c, float cx, float cy, float r)
    {
        var g = Palette.Gold;
        var star = Geometry.Star(cx, cy, r, r * 0.48f, 5).Grow(r * 0.06f);
        c.Fill(star.Grow(3).Move(0, 4), Rgba.Black.Fade(0.3f), feather: 4);
        c.Fill(star.Grow(4), g.Line);
        c.Fill(star, new Linear(cx, cy - r, cx, cy + r, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        var inner = Geometry.Star(cx, cy + r * 0.02f, r * 0.62f, r * 0.3f, 5);
        c.Fill(inner, Rgba.White.Fade(0.2f), feather: 3);
        c.Fill(new Ellipse(cx - r * 0.25f, cy - r * 0.35f, r * 0.22f, r * 0.12f).Rotate(-30, cx - r * 0.25f, cy - r * 0.35f), Rgba.White.Fade(0.8f), feather: 2);
    }

    /// <summary>
    /// The empty place for a star. Its points reach 66 + 5 = 71 units, against 60 + 3.6 = 63.6 for
    /// the star sprite, so at equal scale a rim stays visible around a star laid on top.
    /// </summary>
    private static void StarSlot(Canvas c)
    {
        var star = Geometry.Star(75, 78, 66, 32, 5).Grow(5);
        c.Fill(star.Grow(4), Rgba.Hex("#7A5030"));
        // Dark at the top and lighter below, the reverse of the raised pieces, which makes the
        // slot look sunk in.
        c.Fill(star, new Linear(75, 10, 75, 140, Stops.Of(Rgba.Hex("#4A2E18"), Rgba.Hex("#6A4424"))));
        c.Fill(star.Grow(-4).Outline(3), Rgba.Black.Fade(0.25f), feather: 3);
    }

    private static void Shots(Canvas c)
    {
        // Five bubbles stacked like a handful of extra shots, with a "+5" badge.
        foreach (var (k, x, y, r) in new[] { (3, 82f, 128f, 42f), (1, 150f, 116f, 44f), (4, 218f, 128f, 42f), (0, 116f, 62f, 40f), (2, 184f, 62f, 40f) })
        {
            // k counts from 0 to index Colours, while ForColour counts from 1, hence k + 1 below.
            // The lower three bubbles come first in the list, so the upper two overlap them and
            // cast their shadows on them.
            var s = Palette.Colours[k];
            c.Fill(new Circle(x, y + 6, r), Rgba.Black.Fade(0.2f), feather: 8);
            Bubble.Body(c, s, x, y, r);
            c.Fill(Symbols.ForColour(k + 1, x, y + r * 0.05f, r * 0.85f), Rgba.White.Fade(0.6f));
            Bubble.Shine(c, x, y, r);
        }
        var badge = new Circle(252, 52, 38);
        c.Fill(badge.Move(0, 4), Rgba.Black.Fade(0.3f), feather: 4);
        c.Fill(badge.Grow(4), Red.Line);
        c.Fill(badge, new Linear(0, 14, 0, 90, Stops.Of(Red.Light, Red.Dark)));
        var plus = Symbols.Plus(236, 53, 24, 8);
        // The 5 is made of a top bar, a short stem and an arc for the bowl. It is joined with the
        // plus so that the faded outline is laid down once for the whole mark.
        var five = new Capsule(258, 34, 276, 34, 7) | new Capsule(258, 34, 257, 50, 7) | new Arc(265, 60, 11, -110, 250, 7);
        c.Fill((plus | five).Grow(2.5f), Red.Line.Fade(0.7f));
        c.Fill(plus | five, Rgba.White);
    }

    private static void Video(Canvas c)
    {
        var screen = new RoundRect(6, 12, 52, 40, 9);
        c.Fill(screen.Grow(2.5f), Orange.Line);
        c.Fill(screen, Rgba.White);
        c.Fill(new Polygon([new Vector2(26, 22), new Vector2(42, 32), new Vector2(26, 42)]).Grow(1.5f), Orange.Dark);
    }

    /// <summary>
    /// The crack is a zigzag strip: its points run down one edge and return up the other, 8 units
    /// apart for most of the way and 6 at the bottom.
    /// </summary>
    private static void BrokenHeart(Canvas c)
    {
        var heart = Symbols.Heart(75, 80, 120);
        var crack = new Polygon([new Vector2(74, 20), new Vector2(84, 50), new Vector2(66, 74), new Vector2(82, 100), new Vector2(72, 150),
            new Vector2(78, 150), new Vector2(90, 100), new Vector2(74, 74), new Vector2(92, 50), new Vector2(82, 20)]);
        var rose = Palette.Rose;
        c.Fill(heart.Grow(4).Move(0, 5), Rgba.Black.Fade(0.25f), feather: 5);
        c.Fill(heart.Grow(5), rose.Line);
        // Only this gradient layer has the crack cut out. The full heart in the line colour lies
        // beneath it, so the crack appears as a dark line and not as a hole in the sprite.
        c.Fill(heart - crack, new Linear(75, 20, 75, 140, new Stops((0, rose.Light), (0.5f, rose.Mid), (1, rose.Dark))));
        c.Fill(new Ellipse(48, 52, 16, 10).Rotate(-35, 48, 52), Rgba.White.Fade(0.7f), feather: 2);
    }

    /// <summary>
    /// The elf is drawn between the half-transparent body and the shine, which places it inside the
    /// bubble; drawn last, it would sit in front of the glass.
    /// </summary>
    private static void GoalElf(Canvas c)
    {
        var s = Palette.Colours[2];
        Bubble.Body(c, s, 60, 62, 54, bodyAlpha: 0.55f);
        Figures.Elf(c, 60, 58, 22);
        Bubble.Shine(c, 60, 62, 54, 0.8f);
    }

    /// <summary>
    /// The radial fades to zero alpha at its rim, 2 units short of the sprite's edge, so no hard
    /// border shows.
    /// </summary>
    private static void Glow(Canvas c)
    {
        c.Fill(new Circle(128, 128, 126), new Radial(128, 128, 126, new Stops((0, Rgba.Hex("#FFF6C0").Fade(0.9f)), (0.4f, Rgba.Hex("#FFD85A").Fade(0.45f)), (1, Rgba.Hex("#FFD85A").Fade(0)))));
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays at 30 degrees fill the circle. Each is 18 degrees wide at radius 30 and
            // narrows to a point at 124, so ray 1 starts between 21 and 39 degrees and leaves a
            // gap of 12 to its neighbours.
            var a = i * 30f;
            var tip = Geometry.Polar(128, 128, 124, a);
            var l = Geometry.Polar(128, 128, 30, a - 9);
            var r = Geometry.Polar(128, 128, 30, a + 9);
            c.Fill(new Polygon([l, tip, r]), Rgba.White.Fade(0.22f), feather: 4);
        }
    }

    /// <summary>
    /// Draws a settings button in one of four forms: music picks the notes or the loudspeaker, on
    /// picks the colour and whether a slash is added. Kit gives the "on" pictures the names that
    /// end in "_1".
    /// </summary>
    private static void Switch(Canvas c, bool on, bool music)
    {
        var s = on ? Palette.Leaf : Grey;
        RoundButton(c, 66, 62, 56, s);
        Shape icon;
        if (music)
        {
            icon = new Ellipse(52, 84, 13, 10).Rotate(-20, 52, 84) | new Ellipse(86, 76, 13, 10).Rotate(-20, 86, 76)
                   | new Capsule(63, 82, 63, 38, 6) | new Capsule(97, 74, 97, 30, 6) | new Polygon([new Vector2(60, 34), new Vector2(100, 26), new Vector2(100, 40), new Vector2(60, 48)]);
        }
        else
        {
            icon = new Polygon([new Vector2(36, 50), new Vector2(50, 50), new Vector2(70, 34), new Vector2(70, 90), new Vector2(50, 74), new Vector2(36, 74)]).Grow(2)
                   | new Arc(72, 62, 16, -50, 100, 6) | new Arc(72, 62, 28, -50, 100, 6);
        }
        c.Fill(icon.Grow(3), s.Line.Fade(0.55f));
        c.Fill(icon, Rgba.White);
        // The slash is the last layer and belongs to the off state only. It runs from (34, 30) to
        // (98, 94), so its middle is the button's centre at (66, 62).
        if (on) return;
        var slash = new Capsule(34, 30, 98, 94, 10);
        c.Fill(slash.Grow(3), Red.Line);
        c.Fill(slash, Red.Mid);
    }

    // One icon per reward kind: lives, gold, gems, the boosters, unlimited lives, garden goods.
    internal static void RewardIcon(Canvas c, int kind)
    {
        // These centres fit the 138 by 114 sprite that Kit renders, so a caller must supply a
        // canvas of that size.
        const float cx = 69, cy = 58;
        switch (kind)
        {
            case 1: Heart(c, cx, cy, 92, Palette.Rose); break;
            case 2: Coin(c, cx, cy, 44); break;
            case 3: GemIcon(c, cx, cy, 46); break;
            // The three kinds share a heart with two rings whose centres are 24 apart at radius
            // 11, so their strokes meet and read as an infinity sign. Kind 10 has no badge, 11
            // gets the bar and 12 gets "x2".
            case 10 or 11 or 12:
                Heart(c, cx, cy, 92, Palette.Rose);
                var inf = new Arc(cx - 12, cy - 2, 11, 0, 360, 6) | new Arc(cx + 12, cy - 2, 11, 0, 360, 6);
                c.Fill(inf.Grow(2), Palette.Rose.Line.Fade(0.6f));
                c.Fill(inf, Rgba.White);
                if (kind != 10) Badge(c, kind == 11 ? "half" : "x2");
                break;
            case 13: Leafy(c, cx, cy, Palette.Leaf, 1); break;
            case 14:
                c.Fill(Symbols.Drop(cx, cy, 84).Grow(4), Palette.Ice.Line);
                c.Fill(Symbols.Drop(cx, cy, 84), new Linear(cx, cy - 42, cx, cy + 42, Stops.Of(Palette.Ice.Light, Palette.Ice.Dark)));
                break;
            case 15: Leafy(c, cx, cy, Palette.Wood, 1); break;
            case 16: Leafy(c, cx, cy, Palette.Wood, 2); break;
            // Takes kinds 4 to 9 and 17, and also any number not listed above, so an unknown kind
            // still gives a picture instead of an error.
            default: BoosterBall(c, cx, cy, kind); break;
        }
    }

    private static void Heart(Canvas c, float cx, float cy, float size, Swatch s)
    {
        var h = Symbols.Heart(cx, cy, size);
        c.Fill(h.Grow(4).Move(0, 4), Rgba.Black.Fade(0.25f), feather: 4);
        c.Fill(h.Grow(4), s.Line);
        c.Fill(h, new Linear(cx, cy - size / 2, cx, cy + size / 2, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        c.Fill(new Ellipse(cx - size * 0.22f, cy - size * 0.2f, size * 0.1f, size * 0.06f).Rotate(-35, cx - size * 0.22f, cy - size * 0.2f), Rgba.White.Fade(0.75f), feather: 2);
    }

    private static void Coin(Canvas c, float cx, float cy, float r)
    {
        var g = Palette.Gold;
        c.Fill(new Circle(cx, cy + 4, r), Rgba.Black.Fade(0.25f), feather: 4);
        c.Fill(new Circle(cx, cy, r + 3), g.Line);
        c.Fill(new Circle(cx, cy, r), new Linear(cx, cy - r, cx, cy + r, Stops.Of(g.Light, g.Dark)));
        // The inner disc turns the gradient round, dark at the top, so the coin's middle looks
        // pressed in and the outer ring raised. The star is then laid over it in the lightest
        // tone.
        c.Fill(new Circle(cx, cy, r * 0.72f), new Linear(cx, cy - r, cx, cy + r, Stops.Of(g.Dark, g.Mid)));
        c.Fill(Symbols.Star(cx, cy, r * 0.9f), g.Light);
    }

    private static void Leafy(Canvas c, float cx, float cy, Swatch s, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // count is meant to be 1 or 2. One leaf stays at cx; two go to cx - 20 and cx + 20, so
            // 49 and 89 for cx = 69. Any further leaf would land on the second.
            var x = cx + (count == 1 ? 0 : (i == 0 ? -20 : 20));
            var leaf = Symbols.Leaf(x, cy, 84);
            c.Fill(leaf.Grow(3.5f), s.Line);
            c.Fill(leaf, new Linear(x - 40, cy - 40, x + 40, cy + 40, Stops.Of(s.Light, s.Dark)));
        }
    }

    private static void BoosterBall(Canvas c, float cx, float cy, int kind)
    {
        // Kinds 4 to 9 are boosters 1 to 6, kind 17 booster 0; each ball shows what its booster does.
        var booster = kind == 17 ? 0 : kind - 3;
        // The colour is picked here and the symbol in BoosterSymbol, both by the same number, so a
        // new booster needs an entry in each. Booster 6 has no entry of its own and uses the last
        // case in both.
        var s = booster switch { 0 => Palette.Violet, 1 => Palette.Gold, 2 => Palette.Ice, 3 => Palette.Leaf, 4 => Palette.Fire, 5 => Palette.Powers[0], _ => Palette.Rose };
        Bubble.Body(c, s, cx, cy, 50);
        Bubble.Emblem(c, BoosterSymbol(booster, cx, cy), s, 0.92f);
        Bubble.Shine(c, cx, cy, 50);
    }

    // Bucket charge, long aim, three waiting bubbles, ten more shots, bomb, magic arrow, magic elf.
    private static Shape BoosterSymbol(int booster, float cx, float cy)
    {
        // Turns an offset from the ball's centre into canvas coordinates, so the polygons below
        // read as if centred on zero.
        Vector2 P(float x, float y) => new(cx + x, cy + y);
        switch (booster)
        {
            case 0:
                var bucket = new Polygon([P(-22, -12), P(22, -12), P(16, 24), P(-16, 24)]) | new Capsule(cx - 25, cy - 14, cx + 25, cy - 14, 7);
                // Minus binds tighter than the bar, so the bolt is cut out of the bucket alone and
                // the twinkle is added whole afterwards.
                return bucket - Symbols.Bolt(cx, cy + 6, 26) | Symbols.Twinkle(cx + 2, cy - 28, 20);
            case 1:
                Shape dots = new Circle(cx - 22, cy + 22, 5);
                // Adds dots at offsets (-11, 11), (0, 0) and (11, -11), which continue the first
                // one at (-22, 22) in a straight line towards the arrowhead.
                for (var i = 1; i < 4; i++) dots |= new Circle(cx - 22 + i * 11, cy + 22 - i * 11, 5);
                return dots | new Polygon([P(26, -26), P(4, -22), P(22, -4)]);
            case 2:
                return new Circle(cx, cy - 13, 12) | new Circle(cx - 14, cy + 12, 12) | new Circle(cx + 14, cy + 12, 12);
            case 3:
                // Spells "+10". The small ellipse is subtracted only from the large one before it,
                // which leaves the ring of the zero.
                return Symbols.Plus(cx - 22, cy, 22, 7) | Symbols.Digit(1, cx + 2, cy, 34, 7) | new Ellipse(cx + 21, cy, 10, 17) - new Ellipse(cx + 21, cy, 4, 11);
            case 4:
                return new Circle(cx - 4, cy + 6, 19) | new Capsule(cx + 8, cy - 10, cx + 16, cy - 20, 8) | Symbols.Twinkle(cx + 21, cy - 26, 20);
            case 5:
                var shaft = new Capsule(cx - 20, cy + 20, cx + 14, cy - 14, 6);
                var head = new Polygon([P(26, -26), P(4, -20), P(20, -4)]);
                var feathers = new Capsule(cx - 20, cy + 20, cx - 28, cy + 10, 6) | new Capsule(cx - 20, cy + 20, cx - 10, cy + 28, 6);
                return shaft | head | feathers;
            default:
                var hat = new Polygon([P(-22, 16), P(20, 16), P(4, -22)]) | new Ellipse(cx, cy + 18, 26, 7);
                return hat | Symbols.Twinkle(cx + 10, cy - 26, 18);
        }
    }

    /// <summary>
    /// The position is fixed for the reward icon's canvas: with its outline the badge reaches x =
    /// 135 of 138 and y = 1 at the top.
    /// </summary>
    private static void Badge(Canvas c, string mark)
    {
        var b = new Circle(112, 24, 20);
        c.Fill(b.Grow(3), Red.Line);
        c.Fill(b, Red.Mid);
        // Only the exact text "x2" gives the cross and the 2; any other mark, "half" included,
        // becomes a single bar.
        var shape = mark == "x2"
            ? new Capsule(100, 16, 110, 32, 4) | new Capsule(110, 16, 100, 32, 4) | new Arc(119, 20, 5, 180, 200, 4) | new Capsule(114, 32, 124, 32, 4)
            : new Capsule(102, 24, 122, 24, 5);
        c.Fill(shape, Rgba.White);
    }
}

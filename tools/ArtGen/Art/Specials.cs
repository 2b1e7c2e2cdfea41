/*
 * Paints each special bubble as a stack of fills on a fresh canvas, running from dark outline
 * through body, material detail and icon to highlights. A later fill covers an earlier one, so the
 * order of the calls is part of the picture. Many kinds take their glass ball from Bubble.Body and
 * their gloss from Bubble.Shine, while shapes such as the rock, ice cube, spiked ball and bomb
 * build their own body. Shape operators do the cutting: & clips, | joins parts so that they share
 * one outline. No canvas is kept between calls. BigStone and BossShell draw on the double-size
 * canvas from Big, and FinishBig halves it afterwards.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The bubble pictures of the kinds that are not plain colours: obstacles, powers, shots and
/// the big bubbles. Each reads at a glance by material (stone, ice, steel, wood, glass) and
/// carries one clear white or dark icon.
/// </summary>
public static class Specials
{
    /// <summary>
    /// Literal offsets around C, such as C - 16, are fixed design pixels, while lengths written
    /// with R follow the bubble's radius. Changing Bubble.Radius would therefore resize bodies but
    /// leave literal-sized icons as they are.
    /// </summary>
    private const float C = Bubble.C;
    private const float R = Bubble.Radius;

    private static readonly Swatch Glass = Swatch.Of("#FFFFFF", "#CFEFFF", "#7DB9E0", "#2D5F86");

    /// <summary>The clear glass bubble the moving elf rides in (its figure is drawn separately).</summary>
    public static Canvas MovingElfBubble()
    {
        var c = Bubble.Cell();
        Bubble.Body(c, Glass, bodyAlpha: 0.35f);
        // The warm glow fades from 0.45 to nothing over 40 px from a point 8 px below the centre.
        // Blend.Atop tints the glass already painted instead of making it more solid.
        c.Fill(new Circle(C, C, R - 3), new Radial(C, C + 8, 40, new Stops((0, Rgba.Hex("#FFF4B0").Fade(0.45f)), (1, Rgba.Hex("#FFF4B0").Fade(0)))), Blend.Atop);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Air bubble: thin, nearly clear glass with smaller bubbles and a curl of wind inside.</summary>
    public static Canvas Air()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFFFFF", "#D8F4FF", "#8FD0EE", "#3B7FA8");
        Bubble.Body(c, s, bodyAlpha: 0.3f);
        // Each triple is an offset from the centre and a radius. The highlight sits 0.35 r up and
        // left of its bubble's centre with radius 0.25 r, so for r = 7 it is 2.45 px off on both
        // axes and 1.75 px in radius.
        foreach (var (x, y, r) in new[] { (-14f, 12f, 7f), (10f, 16f, 5f), (16f, -2f, 4f), (-4f, 22f, 3.5f) })
        {
            c.Fill(new Circle(C + x, C + y, r).Outline(1.6f), Rgba.White.Fade(0.8f));
            c.Fill(new Circle(C + x - r * 0.35f, C + y - r * 0.35f, r * 0.25f), Rgba.White.Fade(0.9f));
        }
        var curl = new List<Vector2>();
        // The 41 points run t from 0 to 1 inclusive. The angle sweeps 1.7 pi, a little under one
        // turn, while the radius shrinks from 16 to 6, which winds the line inwards.
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var a = MathF.PI * (0.9f + 1.7f * t);
            var rr = 16 - 10 * t;
            // The 18 * (1 - t) term slides the spiral's own centre from C + 14 to C - 4 on the
            // way, stretching the start into a tail instead of a plain coil.
            curl.Add(new Vector2(C - 4 + rr * MathF.Cos(a) + 18 * (1 - t), C - 6 + rr * MathF.Sin(a)));
        }
        c.Fill(new Stroke(curl, 4.2f, 1.5f), Rgba.White.Fade(0.85f), feather: 1.2f);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Stone: a lumpy grey rock with cracks and grit, matt (only a faint shine).</summary>
    public static Canvas Stone() => Rock(Bubble.Cell(), C, C, R, 7);

    /// <summary>A big stone spanning a centre cell and its six neighbours.</summary>
    public static Canvas BigStone()
    {
        // The result is still at the double scale of Big; it goes through FinishBig for its 200 px
        // size.
        var c = Big();
        return Rock(c, BigC, BigC, BigR, 11);
    }

    /// <summary>
    /// Shared by the small and the big stone. Shapes are given as fractions of r so both keep the
    /// same design, but feathers and the crack's light offset are fixed pixels and look finer on
    /// the big one. The seed picks the outline and, with 3 added, the grain.
    /// </summary>
    private static Canvas Rock(Canvas c, float cx, float cy, float r, int seed)
    {
        var s = Palette.Stone;
        var pts = new List<Vector2>();
        for (var i = 0; i < 72; i++)
        {
            var a = i / 72f * MathF.PI * 2;
            // Noise is sampled along a circle, not along the angle, so the last point meets the
            // first without a step in the outline. A noise value of 0 puts the point at 0.93 r and
            // a value of 1 at the full r, so the lumps cut inwards.
            var k = 0.93f + 0.07f * Noise.Fractal(MathF.Cos(a) * 2.2f + 5, MathF.Sin(a) * 2.2f + 5, seed, 3);
            pts.Add(new Vector2(cx + r * k * MathF.Cos(a), cy + r * k * MathF.Sin(a)));
        }
        var rock = new Polygon(pts);
        var lw = Bubble.LineWidth(r);
        c.Fill(rock, s.Line);
        // The body is the same lumpy outline shrunk by the line width, which leaves an even dark
        // rim of the first fill showing.
        var body = rock.Grow(-lw);
        c.Fill(body, new Radial(cx - 0.3f * r, cy - 0.35f * r, 1.45f * r, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        c.Fill(body, new Procedural((x, y) =>
        {
            // Dividing by r keeps the grain in proportion to the stone. Values above 0.5 lighten
            // and the rest darken: 0.7 gives white at alpha 0.1, 0.3 gives black at 0.09, and 0.5
            // leaves the base colour untouched.
            var n = Noise.Fractal(x / r * 6, y / r * 6, seed + 3, 4);
            return n > 0.5f ? Rgba.White.WithAlpha((n - 0.5f) * 0.5f) : Rgba.Black.WithAlpha((0.5f - n) * 0.45f);
        }), Blend.Atop);
        // Facets: a lit plane top-left and a shaded one bottom-right.
        c.Fill(new Polygon([new(cx - 0.7f * r, cy - 0.2f * r), new(cx - 0.2f * r, cy - 0.75f * r), new(cx + 0.25f * r, cy - 0.45f * r), new(cx - 0.3f * r, cy + 0.05f * r)]) & body,
            s.Light.Fade(0.35f), feather: 2);
        // Intersecting with the body keeps the facet off the dark rim, even where the lumpy
        // outline dips inwards.
        c.Fill(new Polygon([new(cx + 0.1f * r, cy + 0.3f * r), new(cx + 0.75f * r, cy + 0.05f * r), new(cx + 0.55f * r, cy + 0.65f * r), new(cx - 0.1f * r, cy + 0.75f * r)]) & body,
            s.Line.Fade(0.25f), feather: 2);
        // The side branch starts at the third point of the main crack, (-0.05 r, -0.15 r). Move
        // both together or the branch comes loose.
        var crack = new Stroke([new(cx + 0.05f * r, cy - 0.85f * r), new(cx + 0.12f * r, cy - 0.45f * r), new(cx - 0.05f * r, cy - 0.15f * r), new(cx + 0.2f * r, cy + 0.2f * r)], 0.07f * r, 0.03f * r)
            | new Stroke([new(cx - 0.05f * r, cy - 0.15f * r), new(cx - 0.45f * r, cy + 0.1f * r), new(cx - 0.55f * r, cy + 0.45f * r)], 0.05f * r, 0.02f * r);
        // The light copy goes down first, shifted right and down, so after the dark crack covers
        // it only a thin lit lip remains and the crack looks cut in.
        c.Fill(crack.Move(0.6f, 0.8f), s.Light.Fade(0.6f));
        c.Fill(crack, s.Line.Fade(0.85f));
        c.Fill(new Ellipse(cx - 0.35f * r, cy - 0.5f * r, 0.28f * r, 0.12f * r).Rotate(-30, cx - 0.35f * r, cy - 0.5f * r), Rgba.White.Fade(0.35f), feather: 3);
        return c;
    }

    /// <summary>Ice block: a rounded cube of clear blue ice with bevelled facets and frost.</summary>
    public static Canvas IceBlock()
    {
        var c = Bubble.Cell();
        var s = Palette.Ice;
        // A 74 px square centred on C. The inner face at 27 px from the centre and the bevels
        // below repeat these measures as literals, so a new cube size means changing them
        // together.
        var cube = new RoundRect(C - 37, C - 37, 74, 74, 14);
        c.Fill(cube, s.Line);
        var inner = cube.Grow(-2.6f);
        c.Fill(inner, new Linear(C - 30, C - 36, C + 30, C + 36, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        var top = new RoundRect(C - 27, C - 27, 54, 54, 8);
        c.Fill(top, new Linear(C, C - 27, C, C + 27, Stops.Of(Rgba.Hex("#E9FBFF"), Rgba.Hex("#8FD8F2"))), opacity: 0.9f);
        c.Fill(top.Outline(1.6f), Rgba.White.Fade(0.8f));
        // Bevels join the inner face's corners at 27 px to points at 34 px, near the cube's edge.
        // The upper one is white and the right one dark, which sets the light at the top left.
        c.Fill(new Polygon([new(C - 34, C - 34), new(C - 27, C - 27), new(C + 27, C - 27), new(C + 34, C - 34)]), Rgba.White.Fade(0.55f), feather: 1.2f);
        c.Fill(new Polygon([new(C + 34, C + 34), new(C + 27, C + 27), new(C + 27, C - 27), new(C + 34, C - 34)]), s.Dark.Fade(0.35f), feather: 1.2f);
        c.Fill(new Capsule(C - 18, C + 10, C - 4, C - 16, 5), Rgba.White.Fade(0.75f));
        c.Fill(new Capsule(C - 8, C + 16, C + 2, C - 2, 3), Rgba.White.Fade(0.55f));
        c.Fill(Symbols.Snowflake(C + 12, C + 12, 20, 2.2f), Rgba.White.Fade(0.7f));
        return c;
    }

    /// <summary>Spike bubble: a steel ball with eight sharp spikes.</summary>
    public static Canvas Spikes()
    {
        var c = Bubble.Cell();
        var s = Palette.Steel;
        // Tips reach R and the valleys 0.62 R. The ball drawn next has radius 0.66 R, so it hides
        // the valleys and the spikes seem to grow out of it.
        var spikes = Geometry.Star(C, C, R, R * 0.62f, 8, 22.5f);
        c.Fill(spikes.Grow(0.5f), s.Line);
        c.Fill(spikes.Grow(-1.6f), new Linear(C - R, C - R, C + R, C + R, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        var ball = new Circle(C, C, R * 0.66f);
        c.Fill(ball, s.Line);
        c.Fill(ball.Grow(-2.2f), new Radial(C - 9, C - 10, 36, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        // Adding 45 puts the four rivets on the diagonals at 45, 135, 225 and 315 degrees. The
        // small light dot, shifted up and left, makes each one look raised.
        foreach (var a in new[] { 0f, 90, 180, 270 })
        {
            var p = Geometry.Polar(C, C, R * 0.42f, a + 45);
            c.Fill(new Circle(p.X, p.Y, 2.6f), s.Dark);
            c.Fill(new Circle(p.X - 0.6f, p.Y - 0.6f, 1.3f), s.Light);
        }
        // The shine gets the ball's radius instead of the default, so the gloss falls on the ball
        // and not across the spikes.
        Bubble.Shine(c, r: R * 0.66f, strength: 0.9f);
        return c;
    }

    /// <summary>Hanging point: a carved wooden knot with a golden ring the bubbles hang from.</summary>
    public static Canvas HangingPoint()
    {
        var c = Bubble.Cell();
        var s = Palette.Wood;
        Bubble.Body(c, s);
        c.Fill(new Circle(C, C, R - 4), new Procedural((x, y) =>
        {
            // Growth rings centred 4 px right of the middle. Scaling y by 1.3 makes them wider
            // than tall.
            var d = Geometry.Length(x - C - 4, (y - C) * 1.3f);
            // The sine is moved into 0 to 1, so the dark grain runs from clear to alpha 0.28.
            // Rings repeat about every 8.4 px sideways (2 pi / 0.75), and the noise added to the
            // phase makes them waver.
            var ring = 0.5f + 0.5f * MathF.Sin(d * 0.75f + Noise.Value(x / 6, y / 6, 5) * 2.5f);
            return s.Dark.WithAlpha(ring * 0.28f);
        }), Blend.Atop);
        var g = Palette.Gold;
        var ring = new Circle(C, C - 2, 17).Outline(7);
        c.Fill(ring.Move(0, 2), s.Line.Fade(0.5f), feather: 2);
        c.Fill(ring.Grow(1.4f), g.Line);
        c.Fill(ring, new Linear(C, C - 22, C, C + 18, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        c.Fill(new Arc(C, C - 2, 17, 200, 70, 2.2f), Rgba.White.Fade(0.8f));
        // Its centre lies on the middle line of the ring, since C - 2 - 17 = C - 19. Painted after
        // the ring, it covers the top of the band as if holding it.
        var nail = new Circle(C, C - 19, 6);
        c.Fill(nail.Grow(1.4f), g.Line);
        c.Fill(nail, new Radial(C - 2, C - 21, 8, Stops.Of(g.Light, g.Dark)));
        Bubble.Shine(c, strength: 0.7f);
        return c;
    }

    /// <summary>Spiky bubble: a green thorny burr that pricks shots landing beside it.</summary>
    public static Canvas Spiky()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#D9F58A", "#7BBF2E", "#3D7A16", "#17360A");
        var burr = Geometry.Star(C, C, R, R * 0.8f, 16);
        c.Fill(burr.Grow(0.6f), s.Line);
        c.Fill(burr.Grow(-1.4f), new Radial(C - 10, C - 12, 50, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        // Only the outline of the core is painted, so the burr's gradient runs on unbroken beneath
        // it.
        var core = new Circle(C, C, R * 0.72f);
        c.Fill(core.Outline(1.6f), s.Line.Fade(0.5f));
        // Twelve ribs at 15, 45 and so on to 345 degrees. They end at 0.55 R, inside the core line
        // at 0.72 R, and the emblem painted later covers their inner part.
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f + 15;
            var p0 = Geometry.Polar(C, C, R * 0.25f, a);
            var p1 = Geometry.Polar(C, C, R * 0.55f, a);
            c.Fill(new Capsule(p0.X, p0.Y, p1.X, p1.Y, 2.4f), s.Light.Fade(0.6f));
        }
        Bubble.Emblem(c, Geometry.Star(C, C, 14, 5, 4, 45), s, 0.85f);
        Bubble.Shine(c, r: R * 0.8f, strength: 0.8f);
        return c;
    }

    /// <summary>Fragile bubble: thin amber glass already cracked across.</summary>
    public static Canvas Fragile()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFF1D0", "#F5C77A", "#C98A2E", "#5E3A0A");
        Bubble.Body(c, s, bodyAlpha: 0.75f);
        // Each branch begins at a corner of the main crack: (-10, 6), (4, 2) and (-16, -6) from
        // the centre. Shifting a corner means shifting the branch that starts there.
        var crack = new Stroke([new(C - 30, C - 12), new(C - 16, C - 6), new(C - 10, C + 6), new(C + 4, C + 2), new(C + 12, C + 16), new(C + 26, C + 22)], 2.6f, 1.2f)
            | new Stroke([new(C - 10, C + 6), new(C - 16, C + 22)], 2f, 0.8f)
            | new Stroke([new(C + 4, C + 2), new(C + 10, C - 14), new(C + 22, C - 22)], 2f, 0.8f)
            | new Stroke([new(C - 16, C - 6), new(C - 12, C - 24)], 1.6f, 0.6f);
        // Growing the joined crack gives one dark border round the whole figure; growing the
        // strokes one by one would draw border lines across the joints.
        c.Fill(crack.Grow(1.4f), s.Line.Fade(0.55f));
        c.Fill(crack, Rgba.White);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Trap: a dark red bubble with a jaw of white teeth that snaps the shot.</summary>
    public static Canvas Trap()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FF9A8A", "#C2283A", "#6E0B22", "#2E0410");
        Bubble.Body(c, s);
        var mouth = new Ellipse(C, C + 4, 27, 15);
        c.Fill(mouth, Rgba.Hex("#2A0410"));
        var teeth = new List<Vector2>();
        // Nine points, 6.5 px apart from C - 26 to C + 26, alternate between the gum at C - 8 and
        // a tooth tip at C + 3. That makes four teeth, at i = 1, 3, 5 and 7.
        for (var i = 0; i <= 8; i++)
        {
            teeth.Add(new Vector2(C - 26 + i * 6.5f, i % 2 == 0 ? C - 8 : C + 3));
        }
        // Prepend and Append return new sequences, so the list still holds just the nine zig-zag
        // points when the lower jaw is made from it. The closing edge at C - 14 lies above the
        // mouth, whose top is C - 11, and is clipped away.
        var top = new Polygon(teeth.Prepend(new Vector2(C - 28, C - 14)).Append(new Vector2(C + 28, C - 14))) & mouth.Grow(1);
        // Mirrors the upper row about the mouth's middle, C + 4, then shifts it 1 px down and 3.25
        // px right. A tip at C + 3 becomes one at C + 6, leaving 3 px between the jaws.
        var bottomPts = teeth.Select(p => new Vector2(p.X + 3.25f, 2 * (C + 4) - p.Y + 1)).ToList();
        var bottom = new Polygon(bottomPts.Prepend(new Vector2(C - 28, C + 22)).Append(new Vector2(C + 31, C + 22))) & mouth.Grow(1);
        c.Fill(top | bottom, Rgba.Hex("#FFF8EE"));
        // Drawn after the teeth because they are clipped to the mouth grown by 1 px, and this line
        // hides that overlap.
        c.Fill(mouth.Outline(2.4f), s.Line);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors position and tilt, so the eyes slant in opposite directions
            // while the slit pupils stay upright.
            var eye = new Ellipse(C + side * 12, C - 20, 6, 4.5f).Rotate(side * 18, C + side * 12, C - 20);
            c.Fill(eye, Rgba.Hex("#FFE45C"));
            c.Fill(new Ellipse(C + side * 12, C - 20, 1.6f, 4), Rgba.Hex("#2A0410"));
        }
        Bubble.Shine(c, strength: 0.8f);
        return c;
    }

    /// <summary>Mirror: a silver bubble with slanted reflections; it takes a neighbour's colour.</summary>
    public static Canvas Mirror()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFFFFF", "#C9D6E3", "#7C8DA3", "#2E3A4D");
        Bubble.Body(c, s);
        var inner = new Circle(C, C, R - 3);
        // The bands run well past the glass on purpose; clipping to the inner circle ends them
        // just inside the rim.
        c.Fill(new Polygon([new(C - 40, C + 6), new(C + 6, C - 40), new(C + 18, C - 40), new(C - 40, C + 18)]) & inner, Rgba.White.Fade(0.75f));
        c.Fill(new Polygon([new(C - 20, C + 40), new(C + 40, C - 20), new(C + 40, C - 10), new(C - 10, C + 40)]) & inner, Rgba.White.Fade(0.5f));
        // A rainbow edge hints that it becomes a colour.
        for (var k = 0; k < 5; k++)
            c.Fill(new Arc(C, C, R - 6, 100 + k * 16, 16, 3.4f), Palette.Colours[k].Mid.Fade(0.9f));
        Bubble.Emblem(c, Symbols.Twinkle(C + 4, C + 2, 24), s, 0.9f);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Fill bubble: honey glass with a funnel; its gauge number is an overlay.</summary>
    public static Canvas Fill()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFF9D8", "#FFD966", "#E09A1A", "#6B3E00");
        Bubble.Body(c, s, bodyAlpha: 0.85f);
        // Shades the glass from 6 px below the centre downwards. The rectangle only supplies the
        // straight upper edge, and the circle cuts its sides and bottom.
        c.Fill(new Circle(C, C, R - 3) & new RoundRect(0, C + 6, 84, 60, 0), s.Dark.Fade(0.35f), Blend.Atop);
        var funnel = new Polygon([new(C - 16, C - 16), new(C + 16, C - 16), new(C + 4, C - 2), new(C + 4, C + 12), new(C - 4, C + 12), new(C - 4, C - 2)]);
        Bubble.Emblem(c, funnel, s, 0.85f);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Bonus bubble: a gold coin with a star.</summary>
    public static Canvas Bonus()
    {
        var c = Bubble.Cell();
        var g = Palette.Gold;
        Bubble.Body(c, g);
        // A dark ring with a lighter one 2 px further in reads as the raised rim of a coin.
        c.Fill(new Circle(C, C, R - 9).Outline(2.4f), g.Dark.Fade(0.7f));
        c.Fill(new Circle(C, C, R - 11).Outline(1.4f), g.Light.Fade(0.8f));
        var star = Geometry.Star(C, C + 1, 20, 9, 5);
        c.Fill(star.Move(0, 1.6f), g.Line.Fade(0.5f), feather: 2);
        c.Fill(star, new Linear(C, C - 20, C, C + 20, Stops.Of(Rgba.Hex("#FFFBE0"), g.Mid)));
        c.Fill(star.Outline(1.2f), g.Dark.Fade(0.7f));
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Spider's bubble: a dusky violet bubble wrapped in faint web; the spider is an overlay.</summary>
    public static Canvas SpiderBubble()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#B9A6E8", "#6A55A8", "#33256A", "#150E30");
        Bubble.Body(c, s);
        // The web is clipped to the glass so that no thread crosses the rim, and it stays faint to
        // keep the overlay spider readable.
        c.Fill(Overlays.WebShape(C, C, R - 4, 1.2f) & new Circle(C, C, R - 3), Rgba.White.Fade(0.3f));
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Dye bubble: a swirl of all five colours with a white paint drop.</summary>
    public static Canvas Dye()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFFFFF", "#E0E0E0", "#8A8A8A", "#2A1F3A");
        // The rim and disc are painted here, without Bubble.Body, because the fill is worked out
        // per pixel and not taken from one swatch.
        c.Fill(new Circle(C, C, R), s.Line);
        c.Fill(new Circle(C, C, R - Bubble.LineWidth(R)), new Procedural((x, y) =>
        {
            // Turns the direction from the centre into a share of a full turn, 0 to 1.
            var a = MathF.Atan2(y - C, x - C) / (MathF.PI * 2) + 0.5f;
            var d = Geometry.Length(x - C, y - C) / R;
            // Adding distance to the angle bends the five sectors into a swirl, by about a third
            // of a turn at the rim. The remainder by 1 makes the jump from 1 to 0 invisible, then
            // t counts colours from 0 up to 5.
            var t = (a + d * 0.35f) % 1f * 5;
            var i = (int)t;
            // Cubing the fraction keeps a sector near its own colour and squeezes the blend
            // towards its end: t = 2.5 mixes just 0.125 of the next colour. The % 5 leads the
            // fifth colour back to the first.
            var col = Rgba.Lerp(Palette.Colours[i % 5].Mid, Palette.Colours[(i + 1) % 5].Mid, MathF.Pow(t - i, 3));
            // Darkening starts at 0.6 of the radius and grows outwards, to a mix of 0.32 at 0.8,
            // which rounds the flat swirl into a ball.
            return Rgba.Lerp(col, col.Darken(0.35f), MathF.Max(0, d - 0.6f) * 1.6f);
        }));
        Bubble.BounceLight(c, s);
        Bubble.Emblem(c, Symbols.Drop(C, C + 2, 28), s, 0.9f);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>A power bubble: its element's colour and icon (fire, lightning, ice, wood).</summary>
    public static Canvas Power(Swatch s, Func<float, float, float, Shape> icon, float size = 40)
    {
        var c = Bubble.Cell();
        Bubble.Body(c, s);
        c.Fill(new Circle(C, C + 2, 24), s.Light.Fade(0.5f), Blend.Atop, feather: 20);
        // The icon is called as centre x, centre y, size, which Symbols.Flame and Symbols.Bolt
        // match directly. Symbols.Snowflake has a fourth, optional parameter, so it has to be
        // wrapped in a lambda.
        var shape = icon(C, C + 2, size);
        c.Fill(shape.Grow(2.4f).Move(0, 1.5f), s.Line.Fade(0.6f), feather: 1.6f);
        c.Fill(shape, new Linear(C, C - size / 2, C, C + size / 2, Stops.Of(Rgba.White, s.Light)));
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Bomb: a black round bomb with a lit fuse.</summary>
    public static Canvas Bomb()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#7C8496", "#3A4050", "#1A1D26", "#07080C");
        // The body is smaller and 5 px low to leave room for cap, fuse and spark above. Its
        // highlights are therefore placed by hand below, without Bubble.Shine.
        var body = new Circle(C, C + 5, R - 6);
        c.Fill(body.Grow(Bubble.LineWidth(R)), s.Line);
        c.Fill(body, new Radial(C - 10, C - 6, 52, new Stops((0, s.Light), (0.4f, s.Mid), (1, s.Dark))));
        // Turned about its own centre, (C, C - 29), so it tilts in place.
        var cap = new RoundRect(C - 8, C - 34, 16, 10, 3).Rotate(25, C, C - 29);
        c.Fill(cap.Grow(1.6f), s.Line);
        c.Fill(cap, Palette.Steel.Mid);
        var fuse = new Stroke([new(C + 3, C - 34), new(C + 9, C - 39), new(C + 17, C - 37)], 3f);
        c.Fill(fuse.Grow(1), Palette.Wood.Line);
        c.Fill(fuse, Palette.Wood.Light);
        // Glow first, then the spark star on top, both at C + 18, C - 37, just beyond the fuse's
        // last point. A change to the fuse's end has to move both.
        c.Fill(new Circle(C + 18, C - 37, 7), Palette.Fire.Mid.Fade(0.7f), feather: 8);
        c.Fill(Geometry.Star(C + 18, C - 37, 7, 2.5f, 6), Rgba.Hex("#FFF4A0"));
        c.Fill(new Ellipse(C - 12, C - 8, 9, 6).Rotate(-35, C - 12, C - 8), Rgba.White.Fade(0.6f), feather: 2);
        c.Fill(new Circle(C - 18, C + 4, 2), Rgba.White.Fade(0.5f));
        return c;
    }

    /// <summary>Magic arrow: a violet bubble with a golden arrow pointing up.</summary>
    public static Canvas Arrow()
    {
        var c = Bubble.Cell();
        var s = Palette.Violet;
        Bubble.Body(c, s);
        var g = Palette.Gold;
        // Shaft, head and two tail fins are joined before growing, so the dark border follows the
        // whole arrow. The shaft ends at C - 10, above the head's base at C - 8, so the parts
        // overlap without a gap.
        var arrow = new Capsule(C, C + 22, C, C - 10, 5) | new Polygon([new(C, C - 26), new(C - 11, C - 8), new(C + 11, C - 8)])
            | new Polygon([new(C - 2, C + 12), new(C - 11, C + 24), new(C - 11, C + 16), new(C - 2, C + 6)])
            | new Polygon([new(C + 2, C + 12), new(C + 11, C + 24), new(C + 11, C + 16), new(C + 2, C + 6)]);
        c.Fill(arrow.Grow(2.2f), g.Line);
        c.Fill(arrow, new Linear(C, C - 26, C, C + 24, Stops.Of(g.Light, g.Mid)));
        Sparkles(c, s);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Magic elf shot: a starry violet bubble with a wand.</summary>
    public static Canvas MagicElf()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFC7F3", "#D04CC8", "#7A1C8E", "#34083F");
        Bubble.Body(c, s);
        var wand = new Capsule(C - 14, C + 18, C + 6, C - 4, 4.4f);
        c.Fill(wand.Grow(1.6f), s.Line);
        c.Fill(wand, Rgba.Hex("#FFF0FA"));
        // The star is painted after the wand and covers its upper end at (C + 6, C - 4), so the
        // stick appears to run in behind it.
        var star = Geometry.Star(C + 8, C - 8, 15, 6.5f, 5, 15);
        c.Fill(star.Grow(2), s.Line);
        c.Fill(star, new Linear(C, C - 20, C, C + 4, Stops.Of(Rgba.Hex("#FFFBD0"), Palette.Gold.Mid)));
        Sparkles(c, s);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>Laser: a red crystal bubble (in play only its beam overlay shows).</summary>
    public static Canvas Laser()
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#FFD0D8", "#FF3D5E", "#A3002A", "#4A0012");
        Bubble.Body(c, s, bodyAlpha: 0.8f);
        var gem = new Polygon([new(C, C - 22), new(C + 16, C - 6), new(C + 10, C + 18), new(C - 10, C + 18), new(C - 16, C - 6)]);
        c.Fill(gem.Grow(2), s.Line);
        c.Fill(gem, new Linear(C - 16, C - 22, C + 16, C + 18, new Stops((0, Rgba.White), (0.5f, s.Light), (1, s.Mid))));
        // One facet, from the gem's top and right corners to the centre, is lightened to make the
        // flat outline look cut.
        c.Fill(new Polygon([new(C, C - 22), new(C + 16, C - 6), new(C, C)]), Rgba.White.Fade(0.45f));
        c.Fill(new Capsule(C - 34, C, C + 34, C, 2.2f), Rgba.White.Fade(0.7f), feather: 2);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>A plus or minus three shots bubble in a colour, with the colour's symbol small above.</summary>
    public static Canvas Shots(int colour, bool plus) =>
        plus ? ColourBubbles.PlusShots(colour) : MinusShots(colour);

    /// <summary>
    /// Colours count from 1, hence the - 1 for the palette, while Symbols.ForColour takes the
    /// number as it is. The body is darkened before symbol and label go on, which sets them off
    /// from the glass.
    /// </summary>
    private static Canvas MinusShots(int colour)
    {
        var c = Bubble.Cell();
        var s = Palette.Colours[colour - 1];
        Bubble.Body(c, s);
        c.Fill(new Circle(C, C, R - 3), Rgba.Black.Fade(0.22f), Blend.Atop);
        Bubble.Emblem(c, Symbols.ForColour(colour, C, C - 19, 17), s, 0.6f);
        // Minus and digit become one shape so that a single soft shadow lies behind both. They sit
        // 8 px below the centre to leave the top for the colour's symbol.
        var label = Symbols.Minus(C - 11, C + 8, 15, 5.6f) | Symbols.Three(C + 10, C + 8, 26, 5.2f);
        c.Fill(label.Grow(2.6f).Move(0, 1.2f), Rgba.Hex("#3A0008").WithAlpha(0.8f), feather: 1.5f);
        c.Fill(label, Rgba.Hex("#FFE2E2"));
        Bubble.Shine(c, strength: 0.9f);
        return c;
    }

    /// <summary>
    /// Scatters four white twinkles at fixed offsets. The third number is a half-size, doubled
    /// because Symbols.Twinkle takes the overall size. Call it after the icon if the sparkles
    /// should lie over it.
    /// </summary>
    private static void Sparkles(Canvas c, Swatch s)
    {
        foreach (var (x, y, r) in new[] { (-22f, -14f, 5f), (20f, 14f, 4f), (-16f, 20f, 3f), (22f, -20f, 3f) })
            c.Fill(Symbols.Twinkle(C + x, C + y, r * 2), Rgba.White.Fade(0.9f));
    }

    /// <summary>Design size, centre and radius of big bubbles (three cells across).</summary>
    public const int BigSize = 200;
    /// <summary>
    /// Big pictures use these in place of C and R. The radius leaves 3 px between the bubble and
    /// the edge of the 200 px picture.
    /// </summary>
    public const float BigC = BigSize / 2f;
    public const float BigR = 97f;

    /// <summary>An empty big-bubble picture (drawn twice as large, see <see cref="FinishBig"/>).</summary>
    public static Canvas Big() => new(BigSize * 2, BigSize * 2, 2);

    /// <summary>Brings a big picture to its shipped size.</summary>
    public static Canvas FinishBig(Canvas c) => c.Downsample(2);

    /// <summary>The boss's bubble: a big glass dome lit from inside; the snail is an overlay.</summary>
    public static Canvas BossShell()
    {
        var c = Big();
        var s = Swatch.Of("#FFF4C8", "#FFC45C", "#D9772A", "#5A2A0A");
        Bubble.Body(c, s, BigC, BigC, BigR, bodyAlpha: 0.45f);
        c.Fill(new Circle(BigC, BigC, BigR - 6), new Radial(BigC, BigC + 20, BigR, new Stops((0, Rgba.Hex("#FFF7D0").Fade(0.7f)), (1, Rgba.Hex("#FFB040").Fade(0.1f)))), Blend.Atop);
        // A wreath of leaves along the lower rim and a few glowing motes inside.
        var leaf = Palette.Leaf;
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves from 25 to 155 degrees in steps of 16.25, with the middle one at 90, the
            // lowest point of the rim.
            var a = 25 + i * 16.25f;
            var p = Geometry.Polar(BigC, BigC, BigR - 4, a);
            // An unturned leaf points up and right, so the extra 45 makes it point away from the
            // bubble's centre. The alternating 20 degrees either way keep the wreath from looking
            // combed.
            var l = Symbols.Leaf(p.X, p.Y, 30).Rotate(a + 45 + (i % 2 == 0 ? 20 : -20), p.X, p.Y);
            c.Fill(l.Grow(2), leaf.Line);
            // The gradient is set after the turn and is not rotated with the leaf, so the whole
            // wreath is lit from the top left.
            c.Fill(l, new Linear(p.X - 15, p.Y - 15, p.X + 15, p.Y + 15, Stops.Of(leaf.Light, leaf.Mid)));
        }
        foreach (var (x, y, r) in new[] { (-50f, -30f, 4f), (44f, -50f, 3f), (58f, 10f, 5f), (-30f, 40f, 3f) })
            c.Fill(new Circle(BigC + x, BigC + y, r), Rgba.Hex("#FFFBE0").Fade(0.8f), feather: r + 2);
        Bubble.Shine(c, BigC, BigC, BigR, 0.8f);
        return c;
    }
}

/*
 * Paints the pictures that lie over a bubble, along with two shape builders, WebShape and
 * PowerIcon, that other painters here reuse. A painting method takes a new cell from Bubble.Cell,
 * fills it back to front around the centre C and returns it unfinished: FxPictures passes it
 * through Bubble.Finish, while GuideArt first lays some of them on a plain bubble. Nothing is
 * shared between calls but constants, so the methods can run in any order. Angles are in degrees
 * and y grows downward, so 0 is right, 90 is the bottom and -90 the top.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// Pictures laid over a bubble ("Img/fx/&lt;template&gt;", skins as "&lt;template&gt;_&lt;skin&gt;"):
/// top layers, power auras, gauges and the figures shown inside bubbles. All are bubble-sized
/// and centred on the bubble unless said otherwise.
/// </summary>
public static class Overlays
{
    /// <summary>
    /// Short names for the bubble's centre, used for both x and y, and its radius; positions below
    /// are offsets from C, so a picture stays centred if the cell changes, but plain pixel offsets
    /// don't scale with R.
    /// </summary>
    private const float C = Bubble.C;
    private const float R = Bubble.Radius;

    /// <summary>A fluffy cloud covering most of the bubble.</summary>
    public static Canvas Cloud()
    {
        var c = Bubble.Cell();
        // The puffs are joined into one shape before growing, so the outline runs round the whole
        // cloud and not round each puff.
        Shape cloud = new Circle(C - 17, C - 2, 19) | new Circle(C + 3, C - 13, 22) | new Circle(C + 21, C, 18)
            | new Circle(C - 2, C + 12, 21) | new Circle(C - 25, C + 15, 13) | new Circle(C + 25, C + 17, 13) | new Circle(C + 4, C + 26, 12);
        c.Fill(cloud.Grow(2.4f), Rgba.Hex("#7FA3C4"));
        c.Fill(cloud, new Linear(C, C - 28, C, C + 30, new Stops((0, Rgba.White), (0.6f, Rgba.Hex("#F1F6FB")), (1, Rgba.Hex("#C8D8E8")))));
        c.Fill(new Circle(C - 2, C - 16, 12), Rgba.White, feather: 8);
        // Shares the centre of the largest puff (radius 22) at a smaller radius, and runs from 200
        // to 260 degrees, which puts the glint on its upper left.
        c.Fill(new Arc(C + 3, C - 13, 17, 200, 60, 2.8f), Rgba.White);
        return c;
    }

    /// <summary>Two steel chain links crossed over the bubble.</summary>
    public static Canvas Chain()
    {
        var c = Bubble.Cell();
        var s = Palette.Steel;
        foreach (var angle in new[] { 35f, -35f })
        {
            // Each strand is three links in a level row, 26 wide and 27 apart, turned as a whole
            // about the bubble's centre. The strand at -35 degrees is painted second and lies on
            // top.
            for (var k = -1; k <= 1; k++)
            {
                var link = new RoundRect(C - 13 + k * 27, C - 8, 26, 16, 8).Outline(5.2f).Rotate(angle, C, C);
                // Changes only the shading: the middle link darkens to Mid halfway, while its
                // neighbours stay Light until there. The shape is the same for all three.
                var vertical = k == 0;
                c.Fill(link.Grow(1.3f), s.Line);
                c.Fill(link, new Linear(C - 30, C - 30, C + 30, C + 30, new Stops((0, s.Light), (0.5f, vertical ? s.Mid : s.Light), (1, s.Dark))));
            }
        }
        return c;
    }

    /// <summary>A golden padlock at the bubble's centre.</summary>
    public static Canvas Lock()
    {
        var c = Bubble.Cell();
        var g = Palette.Gold;
        // The legs run down to C + 2, past the body's top edge at C, so the body painted over them
        // hides their ends and no gap shows.
        var shackle = new Arc(C, C - 6, 10, 180, 180, 5) | new Capsule(C - 10, C - 6, C - 10, C + 2, 5) | new Capsule(C + 10, C - 6, C + 10, C + 2, 5);
        c.Fill(shackle.Grow(1.5f), Palette.Steel.Line);
        c.Fill(shackle, Palette.Steel.Light);
        var body = new RoundRect(C - 16, C, 32, 24, 6);
        c.Fill(body.Grow(1.8f), g.Line);
        c.Fill(body, new Linear(C, C, C, C + 24, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        c.Fill(new Circle(C, C + 9, 3.6f) | new Capsule(C, C + 9, C, C + 17, 3), g.Line);
        c.Fill(new Capsule(C - 11, C + 4, C + 11, C + 4, 1.6f), Rgba.White.Fade(0.6f));
        return c;
    }

    /// <summary>Glowing dots circling the bubble (they fly to another bubble when it bursts).</summary>
    public static Canvas Dots(int look = 1)
    {
        var c = Bubble.Cell();
        // The four looks a dots overlay loops: the ring of six, turned half a step with its sizes
        // swapped, a ring of eight small ones, and three big ones round three small ones.
        var (count, turn, radius) = look switch
        {
            2 => (6, 30f, R - 9),
            3 => (8, 0f, R - 8),
            4 => (6, 0f, R - 12),
            _ => (6, 0f, R - 9),
        };
        for (var i = 0; i < count; i++)
        {
            // Look 1 has a big dot at -90 and a small one at -30; look 2 starts at -60 with a
            // small dot and has a big one at 0. The half-step turn and the swapped parity go
            // together.
            var big = look switch { 2 => i % 2 == 1, 3 => false, _ => i % 2 == 0 };
            // Look 4 pulls its small dots in to R - 26, while the big ones stay at R - 12.
            var at = look == 4 && !big ? radius - 14 : radius;
            var p = Geometry.Polar(C, C, at, -90 + turn + i * 360f / count);
            var size = look == 3 ? 4.8f : big ? 6.5f : 4.5f;
            c.Fill(new Circle(p.X, p.Y, size + 4), Rgba.Hex("#FFF38A").Fade(0.55f), feather: 6);
            c.Fill(new Circle(p.X, p.Y, size).Grow(1.2f), Rgba.Hex("#8A5A00"));
            c.Fill(new Circle(p.X, p.Y, size), new Radial(p.X - 1.5f, p.Y - 1.5f, size * 1.4f, Stops.Of(Rgba.Hex("#FFFFF0"), Rgba.Hex("#FFC21A"))));
        }
        return c;
    }

    /// <summary>A wooden double door: closed it covers the bubble, open only its frame and panels at the sides remain.</summary>
    public static Canvas Door(bool open)
    {
        // Open and closed share the arch and its frame, and differ in what is painted before the
        // frame. When open, nothing fills the arch, so the bubble shows through.
        var c = Bubble.Cell();
        var w = Palette.Wood;
        var arch = new RoundRect(C - 30, C - 34, 60, 70, 28) & new RoundRect(C - 30, C - 34, 60, 68, 4).Grow(6);
        var frame = arch.Outline(5);
        if (!open)
        {
            c.Fill(arch, new Linear(C, C - 34, C, C + 34, Stops.Of(w.Light, w.Mid)));
            // The alpha swings between 0 and 0.25, with a dark streak about every 4.8 pixels
            // across; the noise varies three times more slowly down than across, which bends the
            // streaks along the door's height. Atop blending tints only what is already painted.
            c.Fill(arch, new Procedural((x, y) => w.Dark.WithAlpha(0.25f * (0.5f + 0.5f * MathF.Sin(x * 1.3f + Noise.Value(x / 3, y / 9, 4) * 3)))), Blend.Atop);
            c.Fill(new Capsule(C, C - 33, C, C + 34, 2.2f), w.Line);
            // Cutting the crossbars with the arch keeps their round ends from sticking out past
            // the door's side.
            c.Fill(new Capsule(C - 28, C - 8, C + 28, C - 8, 3.4f) & arch, w.Dark);
            c.Fill(new Capsule(C - 28, C + 16, C + 28, C + 16, 3.4f) & arch, w.Dark);
            c.Fill(new Circle(C - 5, C + 4, 2.8f) | new Circle(C + 5, C + 4, 2.8f), Palette.Gold.Mid);
        }
        else
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The outer edge, 40 from the centre, is taller than the inner one at 30, so the
                // leaf looks swung out towards the viewer.
                var panel = new Polygon([new(C + side * 30, C - 26), new(C + side * 40, C - 32), new(C + side * 40, C + 38), new(C + side * 30, C + 36)]);
                c.Fill(panel.Grow(1.2f), w.Line);
                c.Fill(panel, new Linear(C + side * 30, C, C + side * 40, C, Stops.Of(w.Mid, w.Dark)));
            }
        }
        // Painted last in both cases, so the frame covers the edges of the door or of the side
        // panels.
        c.Fill(frame.Grow(1.2f), w.Line);
        c.Fill(frame, new Linear(C, C - 40, C, C + 40, Stops.Of(w.Light, w.Dark)));
        return c;
    }

    /// <summary>The outline of a spider web: spokes and a spiral of threads.</summary>
    public static Shape WebShape(float cx, float cy, float r, float width)
    {
        Shape web = new Circle(cx, cy, width);
        for (var i = 0; i < 8; i++)
        {
            var p = Geometry.Polar(cx, cy, r, i * 45 + 10);
            web |= new Capsule(cx, cy, p.X, p.Y, width);
        }
        for (var ring = 1; ring <= 4; ring++)
        {
            var pts = new List<Vector2>();
            // Runs to 8 inclusive: the last point, at 370 degrees, falls on the first at 10 and
            // closes the ring. Each ring is a closed loop of its own, made of 17 points.
            for (var i = 0; i <= 8; i++)
            {
                // Dividing by 4.4 and not 4 keeps the outermost ring at about 0.91 r, so the spoke
                // tips stick out beyond it.
                var rr = r * ring / 4.4f;
                pts.Add(Geometry.Polar(cx, cy, rr, i * 45 + 10));
                if (i < 8)
                {
                    // Threads sag between spokes.
                    pts.Add(Geometry.Polar(cx, cy, rr * 0.88f, i * 45 + 32.5f));
                }
            }
            web |= new Stroke(pts, width);
        }
        return web;
    }

    /// <summary>A white spider web over the bubble.</summary>
    public static Canvas Web()
    {
        var c = Bubble.Cell();
        var web = WebShape(C, C, R + 1, 1.7f);
        c.Fill(web.Grow(1.2f), Rgba.Hex("#39405A").Fade(0.45f));
        c.Fill(web, Rgba.White.Fade(0.92f));
        return c;
    }

    /// <summary>Booster energy: a glowing ring in the power's colour with its icon; kind 0 is the plain glow.</summary>
    public static Canvas Energy(int kind)
    {
        var c = Bubble.Cell();
        // Powers counts from zero and kinds from one, so kind 1 reads Powers[0]. Kind 0 has no
        // entry there and needs its own swatch; a negative kind would fail on the index.
        var s = kind == 0 ? Swatch.Of("#FFFFFF", "#BFF4FF", "#5AC8FF", "#1A5A8A") : Palette.Powers[kind - 1];
        c.Fill(new Circle(C, C, R).Outline(9), s.Mid.Fade(0.55f), feather: 7);
        c.Fill(new Circle(C, C, R - 2).Outline(2.6f), s.Light);
        for (var i = 0; i < 8; i++)
        {
            var p = Geometry.Polar(C, C, R - 2, i * 45 + 20);
            c.Fill(Symbols.Twinkle(p.X, p.Y, i % 2 == 0 ? 10 : 6), Rgba.White.Fade(0.95f));
        }
        if (kind > 0)
        {
            // The badge sits at the upper right and is painted after the twinkles, so it covers
            // any that fall beneath it.
            const float bx = C + 25, by = C - 25;
            c.Fill(new Circle(bx, by, 12), s.Line);
            c.Fill(new Circle(bx, by, 10.4f), new Radial(bx - 3, by - 3, 14, Stops.Of(s.Light, s.Dark)));
            c.Fill(PowerIcon(kind, bx, by + 0.5f, 14), Rgba.White);
        }
        return c;
    }

    /// <summary>The icon of energy kind 1 to 4 (lightning, fire, wood, ice).</summary>
    public static Shape PowerIcon(int kind, float cx, float cy, float size) => kind switch
    {
        1 => Symbols.Bolt(cx, cy, size),
        2 => Symbols.Flame(cx, cy, size),
        3 => Symbols.Sprout(cx, cy, size),
        _ => Symbols.Snowflake(cx, cy, size),
    };

    /// <summary>The fill bubble's gauge: four pips round the bottom, the first n lit, and the number.</summary>
    public static Canvas Gauge(int n)
    {
        var c = Bubble.Cell();
        var lit = Palette.Gold;
        for (var i = 0; i < 4; i++)
        {
            // Pips are 22 degrees long in steps of 28, which leaves gaps of 6. Together they cover
            // 35 to 141, nearly centred on the bottom at 90. The first is at the lower right, so
            // with n = 2 the right-hand pair is lit.
            var arc = new Arc(C, C, R - 5, 35 + i * 28, 22, 6);
            c.Fill(arc.Grow(1.4f), lit.Line);
            c.Fill(arc, i < n ? lit.Light : Rgba.Hex("#5A4A3A").Fade(0.8f));
        }
        // At zero the digit is left out and just the four dark pips remain.
        if (n > 0)
        {
            var digit = Symbols.Digit(n, C, C - 4, 24, 4.6f);
            c.Fill(digit.Grow(2.2f), lit.Line);
            c.Fill(digit, Rgba.White);
        }
        return c;
    }

    /// <summary>An aura ring for a power overlay: soft glow in the element's colour with motifs around it.</summary>
    public static Canvas Aura(Swatch s, Func<float, float, float, Shape>? motif, int count, float motifSize)
    {
        var c = Bubble.Cell();
        c.Fill(new Circle(C, C, R - 1).Outline(7), s.Mid.Fade(0.5f), feather: 6);
        c.Fill(new Circle(C, C, R - 1).Outline(1.8f), s.Light.Fade(0.9f));
        if (motif != null)
        {
            for (var i = 0; i < count; i++)
            {
                var a = -90 + i * 360f / count;
                var p = Geometry.Polar(C, C, R - 3, a);
                // The extra 90 makes each motif point outward: the one at the top (a = -90) isn't
                // turned, and one at the right (a = 0) is turned by 90.
                var m = motif(p.X, p.Y, motifSize).Rotate(a + 90, p.X, p.Y);
                c.Fill(m.Grow(1.4f), s.Line.Fade(0.8f));
                // A flat colour, picked 0.3 of the way along the ramp from Light to Mid.
                c.Fill(m, Stops.Of(s.Light, s.Mid).At(0.3f));
            }
        }
        return c;
    }

    /// <summary>Lightning aura: a crackling arc ring.</summary>
    public static Canvas Zap()
    {
        var c = Bubble.Cell();
        var s = Palette.Powers[0];
        c.Fill(new Circle(C, C, R - 1).Outline(6), s.Mid.Fade(0.45f), feather: 6);
        // A fixed seed keeps the crackle the same from run to run. The three bolts draw from one
        // sequence in turn, so an extra draw or point in one bolt changes those after it.
        var rng = new Rng(17);
        for (var k = 0; k < 3; k++)
        {
            var pts = new List<Vector2>();
            var start = k * 120f + 10;
            // Eleven points 9 degrees apart make a 90-degree bolt. The starts at 10, 130 and 250
            // leave 30 degrees free between bolts, and the jitter moves points only in and out,
            // not along the ring.
            for (var i = 0; i <= 10; i++)
                pts.Add(Geometry.Polar(C, C, R - 2 + rng.Range(-3.5f, 3.5f), start + i * 9));
            var bolt = new Stroke(pts, 2.2f);
            c.Fill(bolt.Grow(1.6f), s.Mid.Fade(0.8f), feather: 2);
            c.Fill(bolt, Rgba.Hex("#FFFFF0"));
        }
        return c;
    }

    /// <summary>Laser sights: crossing red beams and a target ring.</summary>
    public static Canvas LaserSight()
    {
        var c = Bubble.Cell();
        var red = Rgba.Hex("#FF2A4A");
        c.Fill(new Circle(C, C, 16).Outline(3), red.Fade(0.9f));
        c.Fill(new Circle(C, C, 26).Outline(2), red.Fade(0.6f));
        foreach (var a in new[] { 0f, 90, 180, 270 })
        {
            // Beams begin 10 from the centre, which leaves a clear space around the white dot, and
            // cross both rings on their way to the bubble's edge.
            var p0 = Geometry.Polar(C, C, 10, a);
            var p1 = Geometry.Polar(C, C, R, a);
            c.Fill(new Capsule(p0.X, p0.Y, p1.X, p1.Y, 5), red.Fade(0.35f), feather: 4);
            c.Fill(new Capsule(p0.X, p0.Y, p1.X, p1.Y, 1.8f), Rgba.Hex("#FFE0E6"));
        }
        c.Fill(new Circle(C, C, 4), Rgba.White);
        return c;
    }

    /// <summary>The soft magic glow around magic shots and bombs.</summary>
    public static Canvas MagicGlow()
    {
        var c = Bubble.Cell();
        // Clear at the centre so the bubble stays visible, strongest at 0.9 of the radius, and
        // back to zero at the rim so that the disc has no hard edge.
        c.Fill(new Circle(C, C, R + 1), new Radial(C, C, R + 1, new Stops((0, Rgba.Hex("#FFE8FF").Fade(0)), (0.7f, Rgba.Hex("#E79BFF").Fade(0.15f)), (0.9f, Rgba.Hex("#C760FF").Fade(0.6f)), (1, Rgba.Hex("#C760FF").Fade(0)))));
        for (var i = 0; i < 6; i++)
        {
            var p = Geometry.Polar(C, C, R - 6, i * 60 + 30);
            c.Fill(Symbols.Twinkle(p.X, p.Y, 9), Rgba.White);
        }
        return c;
    }

    /// <summary>The mirror's sheen: a thin silver ring with a glint.</summary>
    public static Canvas MirrorSheen()
    {
        var c = Bubble.Cell();
        c.Fill(new Circle(C, C, R - 1).Outline(2.4f), Rgba.White.Fade(0.85f));
        c.Fill(Symbols.Twinkle(C - 22, C - 24, 16), Rgba.White);
        return c;
    }

    /// <summary>The dye bubble's drip ring of the five colours.</summary>
    public static Canvas DyeRing()
    {
        var c = Bubble.Cell();
        for (var k = 0; k < 5; k++)
        {
            var a = -90 + k * 72;
            // Each colour has 72 degrees, of which the arc uses 60, leaving gaps of 12. The first
            // runs from -84 to -24, and its drop sits at -54, the arc's middle.
            c.Fill(new Arc(C, C, R - 1, a + 6, 60, 4.2f), Palette.Colours[k].Mid);
            var p = Geometry.Polar(C, C, R - 1, a + 36);
            // Moved straight down by 5 wherever it is on the ring, so drops hang and don't point
            // outward.
            c.Fill(Symbols.Drop(p.X, p.Y + 5, 9), Palette.Colours[k].Mid);
        }
        return c;
    }

    /// <summary>Combination looks: a ring of three or four power colours.</summary>
    public static Canvas Combination(int count)
    {
        var c = Bubble.Cell();
        var sweep = 360f / count;
        for (var k = 0; k < count; k++)
        {
            var s = Palette.Powers[k];
            // Four degrees are cut from each end of a segment: three powers give arcs of 112
            // degrees, four give arcs of 82. The count can't go above the number of entries in
            // Palette.Powers.
            c.Fill(new Arc(C, C, R - 2, -90 + k * sweep + 4, sweep - 8, 6), s.Mid, feather: 1.2f);
            var p = Geometry.Polar(C, C, R - 14, -90 + k * sweep + sweep / 2);
            c.Fill(PowerIcon(k + 1, p.X, p.Y, 13).Grow(1.4f), s.Line);
            c.Fill(PowerIcon(k + 1, p.X, p.Y, 13), Rgba.White);
        }
        c.Fill(new Circle(C, C, R).Outline(3), Rgba.White.Fade(0.5f), feather: 3);
        return c;
    }

    /// <summary>A colour-change flash.</summary>
    public static Canvas ChangeFlash()
    {
        var c = Bubble.Cell();
        c.Fill(new Circle(C, C, R + 1), new Radial(C, C, R + 1, new Stops((0, Rgba.White.Fade(0.9f)), (0.5f, Rgba.White.Fade(0.4f)), (1, Rgba.White.Fade(0)))));
        c.Fill(Geometry.Star(C, C, R, 8, 8), Rgba.White.Fade(0.6f), feather: 3);
        return c;
    }

    /// <summary>A figure drawn into a bubble-sized overlay.</summary>
    public static Canvas Figure(Action<Canvas> draw)
    {
        var c = Bubble.Cell();
        draw(c);
        return c;
    }

    /// <summary>The spider: round body, eight legs, big eyes; pose 0 still, 1 legs raised.</summary>
    public static Canvas Spider(int pose)
    {
        var c = Bubble.Cell();
        var s = Swatch.Of("#6F6A8A", "#2F2A45", "#16131F", "#07060C");
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 4; i++)
            {
                // The legs leave at -50, -20, 10 and 40 degrees. In pose 1 the first goes to -68,
                // and a pose other than 1 gives the still spider.
                var a = -50 + i * 30 + (pose == 1 && i == 0 ? -18 : 0);
                // 180 - a mirrors the angle across the vertical axis, so the left legs match the
                // right ones.
                var knee = Geometry.Polar(C, C + 4, 22, side < 0 ? 180 - a : a);
                // A foot is normally 12 below its knee; the raised one ends 2 above it (12 - 14 =
                // -2).
                var foot = new Vector2(knee.X + side * 8, knee.Y + 12 - (pose == 1 && i == 0 ? 14 : 0));
                var leg = new Stroke([new Vector2(C + side * 8, C + 4), knee, foot], 3.4f, 2f);
                c.Fill(leg.Grow(1), s.Line);
                c.Fill(leg, s.Mid);
            }
        }
        // Painted after the legs, whose roots lie inside this ellipse, so they seem to come out
        // from under the body.
        var body = new Ellipse(C, C + 6, 15, 13);
        c.Fill(body.Grow(1.6f), s.Line);
        c.Fill(body, new Radial(C - 4, C, 20, new Stops((0, s.Light), (0.6f, s.Mid), (1, s.Dark))));
        var head = new Circle(C, C - 8, 10);
        c.Fill(head.Grow(1.6f), s.Line);
        c.Fill(head, new Radial(C - 3, C - 12, 14, Stops.Of(s.Light, s.Mid)));
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill(new Circle(C + side * 4.5f, C - 9, 4.2f), Rgba.White);
            // The 0.6 shift isn't multiplied by side, so both pupils move the same way and the
            // eyes look in one direction.
            c.Fill(new Circle(C + side * 4.5f + 0.6f, C - 8.4f, 2.2f), Rgba.Hex("#B0122A"));
            c.Fill(new Circle(C + side * 4.5f - 0.6f, C - 10, 1), Rgba.White);
        }
        c.Fill(new Arc(C, C + 6, 8, 200, 140, 1.6f), Rgba.Hex("#FF6FA8").Fade(0.8f));
        return c;
    }
}

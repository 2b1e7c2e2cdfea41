/*
 * Builds outlines only and paints nothing: callers colour the returned shapes, often growing them
 * first for a border or shadow. Curves are sampled into polygons or given as paths, and simple
 * parts are joined with | or cut with -. Measures are fractions of the given size, and y grows
 * downwards, so curves written with y upwards are flipped. ForColour maps 1 to 4 to their own
 * symbols and any other number to the moon, so a wrong colour gives a picture and not an error.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// Simple silhouettes: one per bubble colour (heart, star, leaf, drop, moon) so the colours can be
/// told apart by shape, plus the icons of the power kinds and the digits of the shot bubbles.
/// Each takes a centre and an overall size in pixels.
/// </summary>
public static class Symbols
{
    /// <summary>The symbol of colour 1 to 5.</summary>
    public static Shape ForColour(int colour, float cx, float cy, float size) => colour switch
    {
        1 => Heart(cx, cy, size),
        2 => Star(cx, cy, size),
        3 => Leaf(cx, cy, size),
        4 => Drop(cx, cy, size),
        _ => Moon(cx, cy, size),
    };

    /// <summary>
    /// Samples a known heart curve that is 32 units wide and runs from about 12 above to 17 below
    /// its origin. Adding 2.5 centres that height. At size 34 the scale is 1 and the lower tip
    /// lands 14.5 px below cy.
    /// </summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        var pts = new List<Vector2>();
        var k = size / 34f;
        for (var i = 0; i < 96; i++)
        {
            var t = i / 96f * MathF.PI * 2;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts.Add(new Vector2(cx + x * k, cy - (y + 2.5f) * k));
        }
        return new Polygon(pts);
    }

    /// <summary>
    /// With one point up, a five-pointed star reaches further above its centre than below, so it is
    /// moved down by 4% of the size. Growing it thickens the thin points.
    /// </summary>
    public static Shape Star(float cx, float cy, float size) =>
        Geometry.Star(cx, cy + size * 0.04f, size * 0.52f, size * 0.23f, 5).Grow(size * 0.035f);

    /// <summary>
    /// Two curves run from stem to tip and back. The vein is cut out as a real gap through which
    /// the paint below shows, and the stalk is joined after the cut so that the vein cannot notch
    /// it.
    /// </summary>
    public static Shape Leaf(float cx, float cy, float size)
    {
        var h = size * 0.5f;
        var tip = new Vector2(cx + h * 0.72f, cy - h * 0.72f);
        var stem = new Vector2(cx - h * 0.6f, cy + h * 0.6f);
        var blade = Geometry.Path(stem,
            (new Vector2(cx - h * 0.95f, cy - h * 0.25f), new Vector2(cx - h * 0.1f, cy - h * 0.95f), tip),
            (new Vector2(cx + h * 0.95f, cy + h * 0.1f), new Vector2(cx + h * 0.25f, cy + h * 0.95f), stem));
        var vein = new Capsule(stem.X + h * 0.15f, stem.Y - h * 0.15f, tip.X - h * 0.3f, tip.Y + h * 0.3f, size * 0.06f);
        var stalk = new Capsule(stem.X, stem.Y, stem.X - h * 0.28f, stem.Y + h * 0.28f, size * 0.09f);
        return (blade - vein) | stalk;
    }

    public static Shape Drop(float cx, float cy, float size)
    {
        var pts = new List<Vector2>();
        var a = size * 0.4f;
        var b = size * 0.5f;
        for (var i = 0; i < 96; i++)
        {
            var t = i / 96f * MathF.PI * 2;
            // The sine of t / 2 is near 0 at the top and 1 at the bottom, which pinches one end to
            // a tip and leaves the other round. At size 100 the drop is 100 high and about 60
            // wide.
            var x = a * MathF.Sin(t) * MathF.Pow(MathF.Abs(MathF.Sin(t / 2)), 1.15f);
            var y = -b * MathF.Cos(t);
            pts.Add(new Vector2(cx + x, cy + y + size * 0.04f));
        }
        return new Polygon(pts);
    }

    public static Shape Moon(float cx, float cy, float size)
    {
        var r = size * 0.48f;
        // The cutting circle is smaller but set off to the upper right, far enough to break
        // through the edge and leave a crescent. The twinkle is joined after the turn and stays
        // upright.
        var moon = new Circle(cx, cy, r) - new Circle(cx + r * 0.48f, cy - r * 0.28f, r * 0.82f);
        var twinkle = Geometry.Star(cx + r * 0.55f, cy + r * 0.25f, r * 0.3f, r * 0.09f, 4);
        return moon.Rotate(-8, cx, cy) | twinkle;
    }

    /// <summary>A flame with a forked tip.</summary>
    public static Shape Flame(float cx, float cy, float size)
    {
        var h = size * 0.5f;
        var bottom = new Vector2(cx, cy + h);
        // Goes from the bottom up the left side to the small tip, down into the notch, up to the
        // main tip at cy - h, then down the right side and back to its start.
        return Geometry.Path(bottom,
            (new Vector2(cx - h * 0.85f, cy + h), new Vector2(cx - h * 0.8f, cy + h * 0.1f), new Vector2(cx - h * 0.42f, cy - h * 0.35f)),
            (new Vector2(cx - h * 0.38f, cy - h * 0.05f), new Vector2(cx - h * 0.2f, cy + h * 0.05f), new Vector2(cx - h * 0.15f, cy - h * 0.05f)),
            (new Vector2(cx - h * 0.25f, cy - h * 0.55f), new Vector2(cx + h * 0.05f, cy - h * 0.8f), new Vector2(cx + h * 0.12f, cy - h)),
            (new Vector2(cx + h * 0.2f, cy - h * 0.6f), new Vector2(cx + h * 0.85f, cy - h * 0.35f), new Vector2(cx + h * 0.72f, cy + h * 0.3f)),
            (new Vector2(cx + h * 0.65f, cy + h * 0.8f), new Vector2(cx + h * 0.4f, cy + h), bottom));
    }

    /// <summary>A zig-zag lightning bolt.</summary>
    public static Shape Bolt(float cx, float cy, float size)
    {
        var h = size * 0.5f;
        // Maps a grid of -1 to 1 onto the symbol's box, so the corners below can be read as
        // fractions of half the size.
        Vector2 P(float x, float y) => new(cx + x * h, cy + y * h);
        return new Polygon([P(0.18f, -1f), P(-0.62f, 0.12f), P(-0.05f, 0.12f), P(-0.3f, 1f), P(0.62f, -0.2f), P(0.06f, -0.2f), P(0.4f, -1f)]).Grow(size * 0.02f);
    }

    /// <summary>A six-armed snowflake with side branches.</summary>
    public static Shape Snowflake(float cx, float cy, float size, float width = 0)
    {
        var r = size * 0.5f;
        // A width of 0 or less means automatic, 8.5% of the size: 3.4 px at size 40.
        var w = width > 0 ? width : size * 0.085f;
        Shape s = new Circle(cx, cy, w * 0.9f);
        for (var i = 0; i < 6; i++)
        {
            var a = -90 + i * 60;
            var tip = Geometry.Polar(cx, cy, r, a);
            s |= new Capsule(cx, cy, tip.X, tip.Y, w);
            // Side branches leave the arm at 55% of its length, 50 degrees to either side. At size
            // 40 that is 11 px out, with branches 6 px long.
            var mid = Geometry.Polar(cx, cy, r * 0.55f, a);
            foreach (var side in new[] { -1, 1 })
            {
                var b = Geometry.Polar(mid.X, mid.Y, r * 0.3f, a + side * 50);
                s |= new Capsule(mid.X, mid.Y, b.X, b.Y, w * 0.85f);
            }
        }
        return s;
    }

    /// <summary>A two-leaf sprout.</summary>
    public static Shape Sprout(float cx, float cy, float size)
    {
        var h = size * 0.5f;
        var stem = new Stroke([new Vector2(cx, cy + h), new Vector2(cx + h * 0.05f, cy + h * 0.3f), new Vector2(cx, cy - h * 0.1f)], size * 0.09f);
        // Each leaf is turned about its own centre, so the offsets are repeated in Rotate. If the
        // two differ, the leaf swings away from the stem.
        var left = Leaf(cx - h * 0.42f, cy - h * 0.32f, size * 0.62f).Rotate(-100, cx - h * 0.42f, cy - h * 0.32f);
        var right = Leaf(cx + h * 0.42f, cy - h * 0.42f, size * 0.7f).Rotate(-5, cx + h * 0.42f, cy - h * 0.42f);
        return stem | left | right;
    }

    /// <summary>A plus sign.</summary>
    public static Shape Plus(float cx, float cy, float size, float width)
    {
        // The size is measured between the capsules' end points; their round ends reach half a
        // width further.
        var h = size / 2;
        return new Capsule(cx - h, cy, cx + h, cy, width) | new Capsule(cx, cy - h, cx, cy + h, width);
    }

    /// <summary>A minus sign.</summary>
    public static Shape Minus(float cx, float cy, float size, float width) => new Capsule(cx - size / 2, cy, cx + size / 2, cy, width);

    /// <summary>The digit 3 as two open arcs, height h.</summary>
    public static Shape Three(float cx, float cy, float h, float width)
    {
        // The two arcs stack to about 4.1 radii, hence the divisor. The upper arc ends at its
        // lowest point (195 + 255 = 450, that is 90 degrees) and the lower one starts at its top,
        // so they meet in the middle.
        var r = h / 4.1f;
        return new Arc(cx, cy - r * 1.02f, r, 195, 255, width) | new Arc(cx, cy + r * 1.02f, r * 1.08f, 270, 250, width);
    }

    /// <summary>Two curved arrows chasing each other round a circle (colour changer).</summary>
    public static Shape CycleArrows(float cx, float cy, float r, float width)
    {
        // The arcs cover 200 to 320 and 20 to 140 degrees, leaving gaps of 60 for the arrowheads.
        Shape s = new Arc(cx, cy, r, 200, 120, width) | new Arc(cx, cy, r, 20, 120, width);
        // These are the end angles of the arcs above and must change with them. Adding 90 gives
        // the direction of travel round the circle, along which the head points.
        foreach (var end in new[] { 320f, 140f })
        {
            var p = Geometry.Polar(cx, cy, r, end);
            var dir = end + 90;
            var tip = Geometry.Polar(p.X, p.Y, width * 1.6f, dir);
            var l = Geometry.Polar(p.X, p.Y, width * 1.25f, dir + 120);
            var rr = Geometry.Polar(p.X, p.Y, width * 1.25f, dir - 120);
            s |= new Polygon([tip, l, rr]).Grow(width * 0.2f);
        }
        return s;
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static Shape Twinkle(float cx, float cy, float size) =>
        Geometry.Star(cx, cy, size * 0.5f, size * 0.13f, 4);

    /// <summary>The digits 1 to 4 as strokes, height h.</summary>
    public static Shape Digit(int n, float cx, float cy, float h, float width)
    {
        var t = cy - h / 2;
        var b = cy + h / 2;
        // Half the digit's width. In the 2 it is also the arc's radius, and the slanted stroke
        // starts on that arc at about 30 degrees, shortly before the arc ends at 45, so they
        // overlap. Numbers other than 1 to 3 draw the 4.
        var w = h * 0.3f;
        return n switch
        {
            1 => new Capsule(cx, t, cx, b, width) | new Capsule(cx, t, cx - w * 0.8f, t + h * 0.25f, width),
            2 => new Arc(cx, t + w, w, 190, 215, width)
                 | new Capsule(cx + w * 0.86f, t + w * 1.5f, cx - w, b, width) | new Capsule(cx - w, b, cx + w, b, width),
            3 => Three(cx, cy, h, width),
            _ => new Capsule(cx + w * 0.4f, t, cx + w * 0.4f, b, width) | new Capsule(cx + w * 0.4f, t, cx - w, cy + h * 0.15f, width)
                 | new Capsule(cx - w, cy + h * 0.15f, cx + w, cy + h * 0.15f, width),
        };
    }
}

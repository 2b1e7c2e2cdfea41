/*
 * Draws the game's characters onto a canvas the caller supplies, over whatever it already holds.
 * Elf puts on LeafCap or Crown and can have Wings behind it; Snail wears the same Crown, and
 * Catcher paints an Elf between its net's stick and hoop. Positions and sizes are multiples of u
 * from a centre, with y growing downward, while a few feathers and the net's threads keep a fixed
 * width. An outline is a grown dark copy filled just before its shape, so parts must be painted
 * from back to front.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The characters: the captive elf (small and crowned big one), the winged moving elf and the
/// snail boss. They are drawn into a given canvas at a centre and scale (the head's radius for
/// the elves), so bubble pictures and stand-alone figure sprites share one drawing.
/// </summary>
public static class Figures
{
    private static readonly Rgba Outline = Rgba.Hex("#4A2416");

    /// <summary>The elf: round face, pointed ears, big eyes, leaf cap. u is the head radius.</summary>
    public static void Elf(Canvas c, float cx, float cy, float u, bool crown = false, bool wings = false)
    {
        var skin = Palette.Skin;
        var cap = Palette.Leaf;
        if (wings) Wings(c, cx, cy + u * 0.55f, u);

        // Little body under the head, in a leaf tunic.
        var body = new Ellipse(cx, cy + u * 1.25f, u * 0.62f, u * 0.5f);
        // The body spans 0.75u to 1.75u below the centre, and the head painted later hides the
        // part above 1u. With u = 20 the figure needs 35 below cy, plus 1.6 for the outline.
        c.Fill(body.Grow(u * 0.08f), Outline);
        c.Fill(body, new Linear(cx, cy + u * 0.8f, cx, cy + u * 1.7f, Stops.Of(cap.Mid, cap.Dark)));

        // Ears and head share one outline.
        var earL = new Polygon([new Vector2(cx - u * 0.78f, cy - u * 0.25f), new Vector2(cx - u * 1.55f, cy - u * 0.55f), new Vector2(cx - u * 0.82f, cy + u * 0.32f)]).Grow(u * 0.1f);
        var earR = new Polygon([new Vector2(cx + u * 0.78f, cy - u * 0.25f), new Vector2(cx + u * 1.55f, cy - u * 0.55f), new Vector2(cx + u * 0.82f, cy + u * 0.32f)]).Grow(u * 0.1f);
        var head = new Circle(cx, cy, u);
        // Joined before growing, so the dark copy follows the outer silhouette and one gradient
        // runs from face into ears without a seam.
        var face = head | earL | earR;
        c.Fill(face.Grow(u * 0.09f), Outline);
        c.Fill(face, new Radial(cx - u * 0.3f, cy - u * 0.35f, u * 1.6f, new Stops((0, skin.Light), (0.5f, skin.Mid), (1, skin.Dark))));
        c.Fill(new Ellipse(cx - u * 1.05f, cy - u * 0.1f, u * 0.22f, u * 0.12f).Rotate(-20, cx - u * 1.05f, cy - u * 0.1f), skin.Dark.Fade(0.6f), feather: 2);
        c.Fill(new Ellipse(cx + u * 1.05f, cy - u * 0.1f, u * 0.22f, u * 0.12f).Rotate(20, cx + u * 1.05f, cy - u * 0.1f), skin.Dark.Fade(0.6f), feather: 2);

        // Eyes with two glints, rosy cheeks and a small smile.
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * u * 0.38f;
            var ey = cy + u * 0.12f;
            c.Fill(new Ellipse(ex, ey, u * 0.19f, u * 0.25f), Rgba.Hex("#2B1710"));
            c.Fill(new Ellipse(ex, ey + u * 0.08f, u * 0.12f, u * 0.12f), Rgba.Hex("#5B3A8A").Fade(0.8f), feather: 2);
            // The glint offsets are not multiplied by side: both eyes get the large glint on the
            // right and the small one on the left, as if lit from one place.
            c.Fill(new Circle(ex + u * 0.06f, ey - u * 0.1f, u * 0.085f), Rgba.White);
            c.Fill(new Circle(ex - u * 0.07f, ey + u * 0.09f, u * 0.04f), Rgba.White.Fade(0.85f));
            c.Fill(new Ellipse(cx + side * u * 0.62f, cy + u * 0.48f, u * 0.18f, u * 0.1f), Palette.Rose.Mid.Fade(0.55f), feather: u * 0.12f);
        }
        // The arc starts at 30 degrees and sweeps 120, so it is centred on 90, which points down:
        // a smile. The snail's mouth, with 200 and 140, is centred on 270 and curves the other
        // way.
        c.Fill(new Arc(cx, cy + u * 0.3f, u * 0.22f, 30, 120, u * 0.09f), Rgba.Hex("#8A3A2A"));

        if (crown) Crown(c, cx, cy - u * 0.95f, u * 0.95f);
        else LeafCap(c, cx, cy, u);
    }

    private static void LeafCap(Canvas c, float cx, float cy, float u)
    {
        var cap = Palette.Leaf;
        // The rectangle cuts the circle off 0.35u above the head's centre, leaving a flat-bottomed
        // dome; its other sides lie outside the circle and cut nothing. The band drawn last at
        // 0.27u hides the cut edge.
        var dome = new Circle(cx, cy + u * 0.05f, u * 1.04f) & new RoundRect(cx - u * 1.2f, cy - u * 1.3f, u * 2.4f, u * 0.95f, 0);
        // Each triple is two control points and an end point. The curve starts and ends 0.8u above
        // the centre, inside the dome, so the two shapes join without a gap.
        var tip = Geometry.Path(new Vector2(cx - u * 0.45f, cy - u * 0.8f),
            (new Vector2(cx - u * 0.2f, cy - u * 1.5f), new Vector2(cx + u * 0.4f, cy - u * 1.75f), new Vector2(cx + u * 0.95f, cy - u * 1.65f)),
            (new Vector2(cx + u * 0.55f, cy - u * 1.35f), new Vector2(cx + u * 0.5f, cy - u * 1.0f), new Vector2(cx + u * 0.45f, cy - u * 0.8f)));
        var hat = dome | tip;
        c.Fill(hat.Grow(u * 0.09f), Outline);
        c.Fill(hat, new Linear(cx, cy - u * 1.7f, cx, cy - u * 0.2f, new Stops((0, cap.Light), (0.6f, cap.Mid), (1, cap.Dark))));
        c.Fill(new Arc(cx, cy + u * 0.2f, u * 0.92f, 215, 110, u * 0.07f), cap.Light.Fade(0.6f), feather: 1.5f);
        c.Fill(new Capsule(cx - u * 0.98f, cy - u * 0.27f, cx + u * 0.98f, cy - u * 0.27f, u * 0.16f), cap.Dark);
    }

    /// <summary>A small golden crown with three points and gems; (cx, cy) is the middle of its band.</summary>
    public static void Crown(Canvas c, float cx, float cy, float u)
    {
        var g = Palette.Gold;
        var crown = new Polygon([
            new Vector2(cx - u * 0.7f, cy + u * 0.2f), new Vector2(cx - u * 0.8f, cy - u * 0.55f), new Vector2(cx - u * 0.38f, cy - u * 0.18f),
            new Vector2(cx, cy - u * 0.8f), new Vector2(cx + u * 0.38f, cy - u * 0.18f), new Vector2(cx + u * 0.8f, cy - u * 0.55f),
            new Vector2(cx + u * 0.7f, cy + u * 0.2f)]).Grow(u * 0.06f);
        c.Fill(crown.Grow(u * 0.08f), Outline);
        c.Fill(crown, new Linear(cx, cy - u * 0.8f, cx, cy + u * 0.3f, new Stops((0, g.Light), (0.5f, g.Mid), (1, g.Dark))));
        // These pairs repeat the polygon's three tips, so change both together. With u = 10 the
        // left ball sits 8 left of the centre and 5.5 above it.
        foreach (var (x, y) in new[] { (-0.8f, -0.55f), (0f, -0.8f), (0.8f, -0.55f) })
            c.Fill(new Circle(cx + x * u, cy + y * u, u * 0.13f), g.Light);
        c.Fill(new Circle(cx, cy - u * 0.02f, u * 0.15f), Palette.Rose.Mid);
        c.Fill(new Circle(cx - u * 0.04f, cy - u * 0.07f, u * 0.05f), Rgba.White.Fade(0.8f));
    }

    private static void Wings(Canvas c, float cx, float cy, float u)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The factor side mirrors the offsets and the tilts, and each ellipse turns about its
            // own centre. The upper pair reaches about 1.9u to either side, farther than the ears,
            // so a winged elf needs a wider canvas.
            var wing = new Ellipse(cx + side * u * 1.15f, cy - u * 0.35f, u * 0.8f, u * 0.45f).Rotate(side * -28, cx + side * u * 1.15f, cy - u * 0.35f)
                | new Ellipse(cx + side * u * 0.95f, cy + u * 0.25f, u * 0.5f, u * 0.3f).Rotate(side * 20, cx + side * u * 0.95f, cy + u * 0.25f);
            c.Fill(wing.Grow(u * 0.05f), Rgba.Hex("#4A7FB0").Fade(0.8f));
            c.Fill(wing, new Radial(cx, cy, u * 2f, new Stops((0, Rgba.Hex("#FFFFFF").Fade(0.95f)), (1, Rgba.Hex("#A8E4FF").Fade(0.8f)))));
        }
    }

    /// <summary>The snail boss: spiral shell, stalk eyes with frowning brows, a crown. u is the shell radius.</summary>
    public static void Snail(Canvas c, float cx, float cy, float u)
    {
        // The figure is lopsided: it reaches about 1.3u left of cx at the tail but 2u right of it
        // at the outer eye, so a caller who wants it centred has to place cx left of the middle.
        var body = Swatch.Of("#E8FF9A", "#9BD94A", "#4E9A25", "#1F4710");
        var shell = Swatch.Of("#FFC7A0", "#E8643A", "#9A2A1E", "#3E0C0A");

        // Foot and neck: one soft body curling up at the front (right).
        var foot = Geometry.Path(new Vector2(cx - u * 1.25f, cy + u * 0.95f),
            (new Vector2(cx - u * 1.0f, cy + u * 0.55f), new Vector2(cx + u * 0.5f, cy + u * 0.75f), new Vector2(cx + u * 0.95f, cy + u * 0.45f)),
            (new Vector2(cx + u * 1.05f, cy - u * 0.1f), new Vector2(cx + u * 1.0f, cy - u * 0.55f), new Vector2(cx + u * 1.35f, cy - u * 0.7f)),
            (new Vector2(cx + u * 1.75f, cy - u * 0.75f), new Vector2(cx + u * 1.8f, cy - u * 0.1f), new Vector2(cx + u * 1.6f, cy + u * 0.45f)),
            (new Vector2(cx + u * 1.45f, cy + u * 0.95f), new Vector2(cx + u * 0.9f, cy + u * 1.2f), new Vector2(cx - u * 1.25f, cy + u * 0.95f)));
        c.Fill(foot.Grow(u * 0.06f), body.Line);
        c.Fill(foot, new Radial(cx + u * 1.3f, cy - u * 0.4f, u * 1.9f, new Stops((0, body.Light), (0.5f, body.Mid), (1, body.Dark))));

        // Eye stalks and eyes.
        foreach (var (dx, tilt) in new[] { (1.2f, -1f), (1.62f, 1f) })
        {
            // Both stalks rise from one point at 1.4u and part: the tops land at 1.2 - 0.12 =
            // 1.08u and 1.62 + 0.12 = 1.74u. That gap of 0.66u leaves room for two outlined eyes
            // of radius 0.27u.
            var top = new Vector2(cx + u * (dx + tilt * 0.12f), cy - u * 1.35f);
            var stalk = new Stroke([new Vector2(cx + u * 1.4f, cy - u * 0.55f), new Vector2(cx + u * (dx + tilt * 0.05f), cy - u * 0.95f), top], u * 0.13f, u * 0.09f);
            c.Fill(stalk.Grow(u * 0.04f), body.Line);
            c.Fill(stalk, body.Mid);
            var eye = new Circle(top.X, top.Y, u * 0.22f);
            c.Fill(eye.Grow(u * 0.05f), body.Line);
            c.Fill(eye, Rgba.White);
            c.Fill(new Circle(top.X + u * 0.04f, top.Y + u * 0.04f, u * 0.12f), Rgba.Hex("#2A1210"));
            c.Fill(new Circle(top.X + u * 0.07f, top.Y - u * 0.02f, u * 0.045f), Rgba.White);
            var brow = new Capsule(top.X - u * 0.22f, top.Y - u * (0.3f + 0.1f * tilt), top.X + u * 0.22f, top.Y - u * (0.3f - 0.1f * tilt), u * 0.09f);
            c.Fill(brow, body.Line);
        }
        // Grumpy mouth and a blush.
        c.Fill(new Arc(cx + u * 1.42f, cy + u * 0.12f, u * 0.2f, 200, 140, u * 0.08f), body.Line);
        c.Fill(new Ellipse(cx + u * 1.2f, cy + u * 0.0f, u * 0.14f, u * 0.08f), Palette.Rose.Mid.Fade(0.5f), feather: u * 0.1f);

        // The shell: spiral on a glossy ball.
        var ball = new Circle(cx - u * 0.12f, cy - u * 0.08f, u);
        c.Fill(ball.Grow(u * 0.06f), shell.Line);
        c.Fill(ball, new Radial(cx - u * 0.45f, cy - u * 0.5f, u * 1.6f, new Stops((0, shell.Light), (0.4f, shell.Mid), (1, shell.Dark))));
        var spiral = new List<Vector2>();
        for (var i = 0; i <= 80; i++)
        {
            var t = i / 80f;
            var a = t * MathF.PI * 2 * 2.2f;
            // Over 81 points the angle makes 2.2 turns while the radius grows from 0.1u to 0.82u,
            // which keeps the line inside the ball of radius u. Halfway, at i = 40, the point has
            // turned 396 degrees and lies 0.46u out.
            var rr = u * (0.1f + 0.72f * t);
            spiral.Add(new Vector2(cx - u * 0.12f + rr * MathF.Cos(a), cy - u * 0.08f + rr * MathF.Sin(a)));
        }
        c.Fill(new Stroke(spiral, u * 0.06f, u * 0.13f), shell.Line.Fade(0.85f));
        c.Fill(new Stroke(spiral.Select(p => p + new Vector2(-u * 0.05f, -u * 0.06f)).ToList(), u * 0.03f, u * 0.06f) & ball, shell.Light.Fade(0.5f));
        c.Fill(new Ellipse(cx - u * 0.5f, cy - u * 0.6f, u * 0.32f, u * 0.16f).Rotate(-35, cx - u * 0.5f, cy - u * 0.6f), Rgba.White.Fade(0.75f), feather: 2);

        // The ball's top is 1.08u above cy and the crown's base 1.12u - 0.2 * 0.48u = 1.02u, so
        // the crown sits slightly sunk into the shell.
        Crown(c, cx - u * 0.12f, cy - u * 1.12f, u * 0.48f);
    }

    /// <summary>
    /// The catcher of the moving board: an elf holding a butterfly net, its hoop low at his side,
    /// or swung up over his head when he catches a bubble. u is the head radius.
    /// </summary>
    public static void Catcher(Canvas c, float cx, float cy, float u, bool swing)
    {
        var wood = Palette.Wood;
        var hand = new Vector2(cx + u * 0.9f, cy + u * 1.2f);
        // The hand stays put and the hoop moves. With its radius of 0.95u the hoop reaches 3.25u
        // right of cx at rest and 3.15u above cy in the swing, so a canvas for both poses needs
        // room for both.
        var hoop = swing ? new Vector2(cx - u * 0.4f, cy - u * 2.2f) : new Vector2(cx + u * 2.3f, cy - u * 0.6f);
        var stick = new Capsule(hand.X, hand.Y, hoop.X, hoop.Y, u * 0.16f);
        c.Fill(stick.Grow(u * 0.06f), Outline);
        c.Fill(stick, wood.Mid);
        // Painted between stick and net, so the raised stick passes behind the head while the net
        // stays in front.
        Elf(c, cx - u * 0.3f, cy + u * 0.2f, u);
        var r = u * 0.95f;
        var bag = new Circle(hoop.X, hoop.Y, r);
        c.Fill(bag, Rgba.White.Fade(0.35f));
        for (var k = -2; k <= 2; k++)
        {
            // The threads lie 0.38r apart, the outermost at 0.76r, and run the full diameter; the
            // intersection with the bag trims them to the round. The rim painted afterwards covers
            // their ends.
            c.Fill(new Capsule(hoop.X + k * r * 0.38f, hoop.Y - r, hoop.X + k * r * 0.38f, hoop.Y + r, 0.9f) & bag, Rgba.White.Fade(0.7f));
            c.Fill(new Capsule(hoop.X - r, hoop.Y + k * r * 0.38f, hoop.X + r, hoop.Y + k * r * 0.38f, 0.9f) & bag, Rgba.White.Fade(0.7f));
        }
        c.Fill(bag.Outline(u * 0.2f).Grow(u * 0.05f), Outline);
        c.Fill(bag.Outline(u * 0.2f), Palette.Gold.Mid);
    }
}

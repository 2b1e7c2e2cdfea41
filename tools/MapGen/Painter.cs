/*
 * Draws the scenes' building blocks on one canvas, with sizes in pixels of a W by H picture. Edge
 * and Anywhere pick places, Blob and Smooth turn points into soft outlines, Fill and Stroke make
 * the paints, and the shape methods combine these from back to front. Random values come from the
 * one shared Rng, so for a given seed the order of calls fixes the picture. What Fill, Stroke,
 * Blob and Smooth return belongs to the caller, who must dispose it. Ground wipes the canvas and
 * so goes first; Vignette goes last.
 */
using SkiaSharp;

namespace BubbleGrove.MapGen;

/// <summary>Flat storybook shapes of the grove: blobs of meadow, water, trees of many kinds, flowers, rocks, huts.</summary>
internal sealed class Painter(SKCanvas canvas, Random rng, int width, int height)
{
    /// <summary>
    /// Belongs to whoever made the Painter and is not disposed here; scenes also draw on it
    /// directly.
    /// </summary>
    public readonly SKCanvas C = canvas;
    public readonly Random Rng = rng;
    public readonly int W = width, H = height;

    /// <summary>
    /// Takes exactly one number from Rng per call, so swapping two calls changes the picture.
    /// </summary>
    public float R(float min, float max) => min + (float)Rng.NextDouble() * (max - min);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>A point away from the middle of the picture (the part shown at the start), for dense decoration.</summary>
    public SKPoint Edge(float margin = 0)
    {
        // Retries until a point passes. The thinned box is 40% by 44% of the picture, x 162 to 378
        // and y 269 to 691 at 540 by 960. With no margin it receives about 3.7% of the points,
        // where an even spread would give 17.6%.
        while (true)
        {
            var p = new SKPoint(R(margin, W - margin), R(margin, H - margin));
            var inX = p.X > W * 0.3f && p.X < W * 0.7f;
            var inY = p.Y > H * 0.28f && p.Y < H * 0.72f;
            // The extra NextDouble runs only for points in the box, so a call uses a varying count
            // of random numbers.
            if (!(inX && inY) || Rng.NextDouble() < 0.18) return p;
        }
    }

    public SKPoint Anywhere(float margin = 0) => new(R(margin, W - margin), R(margin, H - margin));

    /// <summary>A soft irregular closed shape around a centre.</summary>
    public SKPath Blob(float cx, float cy, float rx, float ry, int points = 9, float wobble = 0.25f)
    {
        var pts = new SKPoint[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.Tau / points;
            // One factor for both axes moves the point along its own ray from the centre, between
            // 0.75 and 1.25 times the radius at the default wobble.
            var k = 1 + R(-wobble, wobble);
            pts[i] = new SKPoint(cx + rx * k * MathF.Cos(a), cy + ry * k * MathF.Sin(a));
        }
        return Smooth(pts, closed: true);
    }

    /// <summary>A Catmull-Rom curve through points as cubic Béziers.</summary>
    public static SKPath Smooth(SKPoint[] p, bool closed)
    {
        var path = new SKPath();
        var n = p.Length;
        // Closed curves wrap round, so with 9 points index -1 reads point 8; open ones repeat the
        // end point for the neighbour they lack.
        SKPoint P(int i) => closed ? p[((i % n) + n) % n] : p[Math.Clamp(i, 0, n - 1)];
        path.MoveTo(p[0]);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var p0 = P(i - 1); var p1 = P(i); var p2 = P(i + 1); var p3 = P(i + 2);
            // Each handle is a sixth of the step between the points on either side. The next
            // segment takes its first handle from the same step as c2, so the curve passes p2
            // without a kink. With p0, p1 and p2 at x = 0, 30 and 60, c1 lies at x = 40.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    public void Ground(SKColor color) => C.Clear(color);

    public void Patches(int count, SKColor[] colors, float minR, float maxR)
    {
        for (var i = 0; i < count; i++)
        {
            var p = Anywhere();
            using var paint = Fill(colors[Rng.Next(colors.Length)]);
            // The height has its own draw, scaled by 0.6 to 1.1, so a range of 60 to 140 gives
            // half-heights from 36 to 154.
            using var blob = Blob(p.X, p.Y, R(minR, maxR), R(minR, maxR) * R(0.6f, 1.1f));
            C.DrawPath(blob, paint);
        }
    }

    /// <summary>A meandering band of water from top to bottom.</summary>
    public void River(float x0, float amplitude, float width, SKColor bank, SKColor water, SKColor light, bool horizontal = false)
    {
        var n = 9;
        var pts = new SKPoint[n];
        var phase = R(0, MathF.Tau);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            // Runs 40 pixels past both borders so the band's ends stay out of sight; at H = 960
            // the nine points lie 130 apart.
            var along = -40 + t * ((horizontal ? W : H) + 80);
            // A sine of 1.3 waves plus a random shift of up to a quarter of the amplitude, so a
            // point lies at most 1.25 amplitudes from x0.
            var off = x0 + amplitude * MathF.Sin(phase + t * MathF.Tau * 1.3f) + R(-amplitude, amplitude) * 0.25f;
            pts[i] = horizontal ? new SKPoint(along, off) : new SKPoint(off, along);
        }
        using var path = Smooth(pts, false);
        // Three strokes follow one path, widest first: a width of 58 gives a bank of 76, the
        // water, then a light streak of 14.5.
        using (var b = Stroke(bank, width + 18)) C.DrawPath(path, b);
        using (var w = Stroke(water, width)) C.DrawPath(path, w);
        using (var l = Stroke(light, width * 0.25f)) C.DrawPath(path, l);
    }

    public void Lake(float cx, float cy, float rx, float ry, SKColor bank, SKColor water, SKColor light)
    {
        // Bank and water get separate outlines, each with its own wobble, so the bank's width
        // varies round the shore.
        using var outer = Blob(cx, cy, rx + 10, ry + 10, 10, 0.12f);
        using (var b = Fill(bank)) C.DrawPath(outer, b);
        using var inner = Blob(cx, cy, rx, ry, 10, 0.12f);
        using (var w = Fill(water)) C.DrawPath(inner, w);
        using var s = Stroke(light, 3);
        for (var i = 0; i < 4; i++)
        {
            var y = cy - ry * 0.4f + i * ry * 0.25f;
            C.DrawLine(cx - rx * 0.35f + R(-10, 10), y, cx + rx * 0.15f + R(-10, 10), y, s);
        }
    }

    public void Shadow(float x, float y, float rx, float ry)
    {
        using var p = Fill(new SKColor(0, 0, 0, 40));
        C.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    /// <summary>
    /// y is near the middle of the crown and the trunk hangs below it to y + 0.8 r, whereas Pine,
    /// Palm and Hut stand on y. Keep this in mind when sorting or placing mixed shapes by y.
    /// </summary>
    public void RoundTree(float x, float y, float r, SKColor dark, SKColor light, SKColor? fruit = null)
    {
        Shadow(x + r * 0.2f, y + r * 0.75f, r * 0.9f, r * 0.35f);
        using (var trunk = Fill(new SKColor(110, 72, 40))) C.DrawRect(x - r * 0.12f, y, r * 0.24f, r * 0.8f, trunk);
        using (var d = Fill(dark)) { using var b = Blob(x, y - r * 0.1f, r, r * 0.9f, 8, 0.12f); C.DrawPath(b, d); }
        using (var l = Fill(light)) { using var b = Blob(x - r * 0.25f, y - r * 0.35f, r * 0.55f, r * 0.45f, 7, 0.12f); C.DrawPath(b, l); }
        if (fruit is { } f)
        {
            using var fp = Fill(f);
            for (var k = 0; k < 4; k++) C.DrawCircle(x + R(-r, r) * 0.6f, y + R(-r, r) * 0.5f, r * 0.13f, fp);
        }
    }

    public void Pine(float x, float y, float h, SKColor dark, SKColor light, SKColor? snow = null)
    {
        Shadow(x + h * 0.1f, y + h * 0.05f, h * 0.35f, h * 0.12f);
        using (var trunk = Fill(new SKColor(96, 62, 36))) C.DrawRect(x - h * 0.05f, y - h * 0.15f, h * 0.1f, h * 0.18f, trunk);
        for (var k = 0; k < 3; k++)
        {
            // Tiers go from top to bottom and overlap: with h = 100 they span 100 to 46, 75 to 28
            // and 50 to 10 above y, and reach 20, 28 and 36 to each side. Each later tier covers
            // the foot of the one before.
            var top = y - h + k * h * 0.25f;
            var bottom = y - h * 0.1f - (2 - k) * h * 0.18f;
            var half = h * (0.2f + k * 0.08f);
            using var tri = new SKPath();
            tri.MoveTo(x, top);
            tri.LineTo(x + half, bottom);
            tri.LineTo(x - half, bottom);
            tri.Close();
            using (var d = Fill(k % 2 == 0 ? dark : light)) C.DrawPath(tri, d);
            if (snow is { } s)
            {
                using var cap = new SKPath();
                cap.MoveTo(x, top);
                cap.LineTo(x + half * 0.45f, top + (bottom - top) * 0.4f);
                cap.LineTo(x - half * 0.45f, top + (bottom - top) * 0.4f);
                cap.Close();
                using var sp = Fill(s);
                C.DrawPath(cap, sp);
            }
        }
    }

    public void Palm(float x, float y, float h, SKColor leaf)
    {
        Shadow(x + h * 0.3f, y, h * 0.4f, h * 0.1f);
        using var trunk = Stroke(new SKColor(150, 104, 60), h * 0.09f);
        using var tp = new SKPath();
        tp.MoveTo(x, y);
        tp.QuadTo(x + h * 0.15f, y - h * 0.5f, x + h * 0.05f, y - h);
        C.DrawPath(tp, trunk);
        using var lp = Stroke(leaf, h * 0.08f);
        for (var k = 0; k < 6; k++)
        {
            // Six fronds fan out about the vertical, 0.55 radians apart, from -1.375 to +1.375.
            var a = -MathF.PI / 2 + (k - 2.5f) * 0.55f;
            var ex = x + h * 0.05f + MathF.Cos(a) * h * 0.5f;
            // The added 0.2 h makes the tips droop: the outermost ones end about 0.1 h below the
            // crown.
            var ey = y - h + MathF.Sin(a) * h * 0.5f + h * 0.2f;
            using var f = new SKPath();
            f.MoveTo(x + h * 0.05f, y - h);
            f.QuadTo((x + ex) / 2, y - h - h * 0.2f, ex, ey);
            C.DrawPath(f, lp);
        }
    }

    public void Mushroom(float x, float y, float r, SKColor cap, SKColor spots)
    {
        Shadow(x, y + r * 0.1f, r * 0.9f, r * 0.25f);
        using (var stem = Fill(new SKColor(246, 232, 206))) C.DrawRoundRect(new SKRect(x - r * 0.3f, y - r * 0.8f, x + r * 0.3f, y), r * 0.2f, r * 0.2f, stem);
        using (var c = Fill(cap)) C.DrawArc(new SKRect(x - r, y - r * 1.6f, x + r, y - r * 0.2f), 180, 180, true, c);
        using var sp = Fill(spots);
        for (var k = 0; k < 4; k++) C.DrawCircle(x + R(-0.6f, 0.6f) * r, y - r * R(1.05f, 1.45f), r * 0.14f, sp);
    }

    public void Bamboo(float x, float y, float h, SKColor color)
    {
        using var stalk = Stroke(color, h * 0.07f);
        // Knots take the stalk's colour at 70%; the cast cuts off the fraction, so a red of 92
        // becomes 64.
        using var knot = Stroke(new SKColor((byte)(color.Red * 0.7), (byte)(color.Green * 0.7), (byte)(color.Blue * 0.7)), h * 0.075f);
        C.DrawLine(x, y, x + h * 0.05f, y - h, stalk);
        for (var k = 1; k < 5; k++)
        {
            var t = k / 5f;
            C.DrawLine(x + h * 0.05f * t - h * 0.03f, y - h * t, x + h * 0.05f * t + h * 0.03f, y - h * t, knot);
        }
        using var leaf = Fill(new SKColor(110, 190, 80));
        for (var k = 0; k < 3; k++) C.DrawOval(new SKRect(x + 4, y - h * (0.4f + k * 0.2f), x + 4 + h * 0.22f, y - h * (0.4f + k * 0.2f) + h * 0.06f), leaf);
    }

    public void Flowers(int count, SKColor[] colors, float size, bool edgeOnly = true)
    {
        using var centre = Fill(new SKColor(255, 230, 110));
        for (var i = 0; i < count; i++)
        {
            var p = edgeOnly ? Edge() : Anywhere();
            using var petal = Fill(colors[Rng.Next(colors.Length)]);
            for (var k = 0; k < 5; k++)
            {
                // Petals sit 72 degrees apart, and a flower reaches 0.6 + 0.5 = 1.1 times size
                // from its centre.
                var a = k * MathF.Tau / 5;
                C.DrawCircle(p.X + MathF.Cos(a) * size * 0.6f, p.Y + MathF.Sin(a) * size * 0.6f, size * 0.5f, petal);
            }
            C.DrawCircle(p.X, p.Y, size * 0.35f, centre);
        }
    }

    public void Rocks(int count, SKColor color, float minR, float maxR)
    {
        for (var i = 0; i < count; i++)
        {
            var p = Edge();
            var r = R(minR, maxR);
            Shadow(p.X + r * 0.2f, p.Y + r * 0.4f, r, r * 0.4f);
            using var rock = Fill(color);
            using var b = Blob(p.X, p.Y, r, r * 0.7f, 7, 0.18f);
            C.DrawPath(b, rock);
            using var hi = Fill(new SKColor(255, 255, 255, 60));
            C.DrawOval(new SKRect(p.X - r * 0.6f, p.Y - r * 0.55f, p.X, p.Y - r * 0.15f), hi);
        }
    }

    public void Hut(float x, float y, float s, SKColor wall, SKColor roof)
    {
        Shadow(x + s * 0.2f, y + s * 0.05f, s * 0.7f, s * 0.18f);
        using (var w = Fill(wall)) C.DrawRect(x - s * 0.45f, y - s * 0.6f, s * 0.9f, s * 0.6f, w);
        using var rp = new SKPath();
        // The eaves lie at 0.55 s, just under the wall's top at 0.6 s, so the roof must be drawn
        // after the wall to hide that edge.
        rp.MoveTo(x - s * 0.62f, y - s * 0.55f);
        rp.LineTo(x, y - s * 1.1f);
        rp.LineTo(x + s * 0.62f, y - s * 0.55f);
        rp.Close();
        using (var r = Fill(roof)) C.DrawPath(rp, r);
        using (var d = Fill(new SKColor(90, 56, 30))) C.DrawRect(x - s * 0.12f, y - s * 0.32f, s * 0.24f, s * 0.32f, d);
        using (var win = Fill(new SKColor(255, 226, 130))) C.DrawRect(x + s * 0.18f, y - s * 0.45f, s * 0.16f, s * 0.14f, win);
    }

    public void Glows(int count, SKColor color, float minR, float maxR, bool edgeOnly = false)
    {
        for (var i = 0; i < count; i++)
        {
            var p = edgeOnly ? Edge() : Anywhere();
            var r = R(minR, maxR);
            // Fading to the same colour at alpha 0 keeps the rim from greying, and the gradient
            // ends just where the circle does.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(p, r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            C.DrawCircle(p, r, paint);
        }
    }

    public void Crystal(float x, float y, float h, SKColor color)
    {
        Shadow(x, y, h * 0.35f, h * 0.1f);
        for (var k = -1; k <= 1; k++)
        {
            // Side crystals are 0.65 as tall as the middle one and stand 0.22 h away from it;
            // being 0.24 h wide, they overlap it slightly.
            var hh = h * (k == 0 ? 1 : 0.65f);
            using var p = new SKPath();
            var bx = x + k * h * 0.22f;
            p.MoveTo(bx - h * 0.12f, y);
            p.LineTo(bx - h * 0.12f, y - hh * 0.75f);
            p.LineTo(bx, y - hh);
            p.LineTo(bx + h * 0.12f, y - hh * 0.75f);
            p.LineTo(bx + h * 0.12f, y);
            p.Close();
            using var f = Fill(color);
            C.DrawPath(p, f);
            using var hi = Fill(new SKColor(255, 255, 255, 80));
            using var facet = new SKPath();
            facet.MoveTo(bx - h * 0.12f, y - hh * 0.75f);
            facet.LineTo(bx, y - hh);
            facet.LineTo(bx, y);
            facet.LineTo(bx - h * 0.12f, y);
            facet.Close();
            C.DrawPath(facet, hi);
        }
    }

    public void Pillar(float x, float y, float h, SKColor stone)
    {
        Shadow(x + h * 0.1f, y, h * 0.25f, h * 0.08f);
        using var f = Fill(stone);
        C.DrawRect(x - h * 0.1f, y - h, h * 0.2f, h, f);
        C.DrawRect(x - h * 0.16f, y - h * 1.06f, h * 0.32f, h * 0.08f, f);
        using var line = Stroke(new SKColor(0, 0, 0, 40), 2);
        C.DrawLine(x - h * 0.03f, y - h * 0.95f, x - h * 0.03f, y - h * 0.05f, line);
    }

    /// <summary>Bands across the picture (terraces, field rows).</summary>
    public void Bands(int count, SKColor[] colors, float wave, float tilt = 0)
    {
        var bandH = H / (float)count;
        for (var i = count - 1; i >= 0; i--)
        {
            var y = i * bandH;
            var pts = new List<SKPoint>();
            var phase = R(0, MathF.Tau);
            for (var k = 0; k <= 8; k++)
            {
                // x runs from -20 to W + 20, at W = 540 in steps of 72.5, so the curve's ends lie
                // outside the picture.
                var x = -20 + k * (W + 40) / 8f;
                pts.Add(new SKPoint(x, y + tilt * (x / W) + wave * MathF.Sin(phase + k * 0.9f)));
            }
            using var path = Smooth(pts.ToArray(), false);
            path.LineTo(W + 20, H + 20);
            path.LineTo(-20, H + 20);
            path.Close();
            using var paint = Fill(colors[i % colors.Length]);
            C.DrawPath(path, paint);
        }
    }

    /// <summary>Dark soft frame at the picture's edge, where it meets the surround.</summary>
    public void Vignette(SKColor edge)
    {
        // At 540 by 960 the radius is 595 and the tint starts at 72% of it, 429 pixels from the
        // centre. The sides at mid-height, 270 away, stay clear; the middle of the top and bottom
        // edges gets about 31% of the colour and the corners, 551 away, about 73%.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), MathF.Max(W, H) * 0.62f,
                [edge.WithAlpha(0), edge.WithAlpha(0), edge], [0, 0.72f, 1], SKShaderTileMode.Clamp),
        };
        C.DrawRect(0, 0, W, H, paint);
    }
}

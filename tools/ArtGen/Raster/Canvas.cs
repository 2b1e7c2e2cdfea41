namespace BubbleGrove.ArtGen.Raster;

/// <summary>How a new layer of paint meets what is already there.</summary>
public enum Blend
{
    /// <summary>Paint over.</summary>
    Normal,
    /// <summary>Paint only where the canvas already has coverage, keeping its alpha (shading inside a shape).</summary>
    Atop,
    /// <summary>Add light.</summary>
    Add,
    /// <summary>Multiply (darkening shadows).</summary>
    Multiply,
    /// <summary>Lighten softly.</summary>
    Screen,
    /// <summary>Cut away by the paint's alpha.</summary>
    Erase,
    /// <summary>Paint only under what is there (backgrounds, drop shadows).</summary>
    Behind,
}

/// <summary>
/// A picture being drawn: premultiplied float RGBA pixels. Shapes, feathers and blur radii are
/// given in design units; <see cref="Scale"/> pixels make one unit, so a picture can be drawn
/// several times larger than it ships and averaged down (supersampled edges).
/// </summary>
public sealed class Canvas
{
    private readonly float[] px;

    public Canvas(int width, int height, float scale = 1f)
    {
        Width = width;
        Height = height;
        Scale = scale;
        px = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>
    /// Paints a picture of w by h pixels whose drawing code thinks in a design box designW
    /// units wide, at ss times the pixel count, then averages it down.
    /// </summary>
    public static Canvas Render(int w, int h, Action<Canvas> paint, float designW = 0, int ss = 3)
    {
        var design = designW > 0 ? designW : w;
        var big = new Canvas(w * ss, h * ss, w * ss / design);
        paint(big);
        return big.Downsample(ss);
    }

    /// <summary>A copy averaged over factor by factor pixel blocks.</summary>
    public Canvas Downsample(int factor)
    {
        var w = Width / factor;
        var h = Height / factor;
        var c = new Canvas(w, h, Scale / factor);
        var norm = 1f / (factor * factor);
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < factor; j++)
                {
                    for (var i = 0; i < factor; i++)
                    {
                        var k = ((y * factor + j) * Width + x * factor + i) * 4;
                        r += px[k]; g += px[k + 1]; b += px[k + 2]; a += px[k + 3];
                    }
                }
                var o = (y * w + x) * 4;
                c.px[o] = r * norm; c.px[o + 1] = g * norm; c.px[o + 2] = b * norm; c.px[o + 3] = a * norm;
            }
        });
        return c;
    }

    /// <summary>Premultiplied pixel data, 4 floats per pixel, rows top to bottom.</summary>
    public Span<float> Pixels => px;

    /// <summary>Fills a shape. A feather above 1 pixel gives a soft, smooth edge of that width.</summary>
    public Canvas Fill(Shape shape, Paint paint, Blend blend = Blend.Normal, float opacity = 1f, float feather = 1f)
    {
        var k = Scale;
        var b = shape.Bounds.Grow(MathF.Max(feather, 1f) + 1);
        var x0 = Math.Max(0, (int)MathF.Floor(b.X0 * k));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y0 * k));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1 * k));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1 * k));
        if (x0 >= x1 || y0 >= y1) return this;
        var solid = paint as Solid;
        // A feather of one unit or less is a hard edge anti-aliased over one pixel; wider ones are soft ramps.
        var soft = feather * k;
        Parallel.For(y0, y1, y =>
        {
            for (var x = x0; x < x1; x++)
            {
                var cx = (x + 0.5f) / k;
                var cy = (y + 0.5f) / k;
                var d = shape.Distance(cx, cy) * k;
                float cov;
                if (feather <= 1f) cov = Math.Clamp(0.5f - d, 0, 1);
                else
                {
                    var t = Math.Clamp(0.5f - d / soft, 0, 1);
                    cov = t * t * (3 - 2 * t);
                }
                if (cov <= 0) continue;
                var c = solid?.Colour ?? paint.At(cx, cy);
                Compose(x, y, c.R, c.G, c.B, c.A * cov * opacity, blend);
            }
        });
        return this;
    }

    /// <summary>Covers the whole canvas with a paint.</summary>
    public Canvas Flood(Paint paint, Blend blend = Blend.Normal, float opacity = 1f) =>
        Fill(new RoundRect(-2, -2, Width / Scale + 4, Height / Scale + 4, 0), paint, blend, opacity);

    /// <summary>Draws another canvas (pixel for pixel, scales ignored) with its top-left corner at whole pixel (x, y).</summary>
    public Canvas Draw(Canvas src, int x, int y, float opacity = 1f, Blend blend = Blend.Normal)
    {
        var sx0 = Math.Max(0, -x);
        var sy0 = Math.Max(0, -y);
        var sx1 = Math.Min(src.Width, Width - x);
        var sy1 = Math.Min(src.Height, Height - y);
        for (var sy = sy0; sy < sy1; sy++)
        {
            for (var sx = sx0; sx < sx1; sx++)
            {
                var i = (sy * src.Width + sx) * 4;
                var a = src.px[i + 3] * opacity;
                if (a <= 0) continue;
                var inv = 1f / src.px[i + 3];
                Compose(sx + x, sy + y, src.px[i] * inv, src.px[i + 1] * inv, src.px[i + 2] * inv, a, blend);
            }
        }
        return this;
    }

    /// <summary>Draws another canvas resized into the box (x, y, w, h), in design units, with area-averaged sampling.</summary>
    public Canvas DrawResized(Canvas src, float x, float y, float w, float h, float opacity = 1f)
    {
        x *= Scale; y *= Scale; w *= Scale; h *= Scale;
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(x + w));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
        var kx = src.Width / w;
        var ky = src.Height / h;
        var n = Math.Clamp((int)MathF.Ceiling(MathF.Max(kx, ky)), 1, 8) * 2;
        for (var dy = y0; dy < y1; dy++)
        {
            for (var dx = x0; dx < x1; dx++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                var count = 0;
                for (var j = 0; j < n; j++)
                {
                    for (var i = 0; i < n; i++)
                    {
                        var u = (dx + (i + 0.5f) / n - x) * kx;
                        var v = (dy + (j + 0.5f) / n - y) * ky;
                        count++;
                        if (u < 0 || v < 0 || u >= src.Width || v >= src.Height) continue;
                        var k = ((int)v * src.Width + (int)u) * 4;
                        r += src.px[k]; g += src.px[k + 1]; b += src.px[k + 2]; a += src.px[k + 3];
                    }
                }
                if (a <= 0) continue;
                Compose(dx, dy, r / a, g / a, b / a, a / count * opacity, Blend.Normal);
            }
        }
        return this;
    }

    /// <summary>A copy of this canvas's coverage painted in one colour (for shadows and glows).</summary>
    public Canvas Silhouette(Rgba colour)
    {
        var c = new Canvas(Width, Height, Scale);
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3] * colour.A;
            c.px[i] = colour.R * a;
            c.px[i + 1] = colour.G * a;
            c.px[i + 2] = colour.B * a;
            c.px[i + 3] = a;
        }
        return c;
    }

    /// <summary>An exact copy.</summary>
    public Canvas Clone()
    {
        var c = new Canvas(Width, Height, Scale);
        px.CopyTo(c.px, 0);
        return c;
    }

    /// <summary>Keeps only the part inside a shape.</summary>
    public Canvas Mask(Shape shape, float feather = 1f)
    {
        var k = Scale;
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var d = shape.Distance((x + 0.5f) / k, (y + 0.5f) / k) * k;
                float cov;
                if (feather <= 1f) cov = Math.Clamp(0.5f - d, 0, 1);
                else
                {
                    var t = Math.Clamp(0.5f - d / (feather * k), 0, 1);
                    cov = t * t * (3 - 2 * t);
                }
                var i = (y * Width + x) * 4;
                px[i] *= cov; px[i + 1] *= cov; px[i + 2] *= cov; px[i + 3] *= cov;
            }
        });
        return this;
    }

    /// <summary>Gaussian-like blur (three box passes each way); wrapY makes it seamless top to bottom.</summary>
    public Canvas Blur(float radius, bool wrapY = false)
    {
        var r = Math.Max(1, (int)MathF.Round(radius * Scale / 1.7f));
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(r, horizontal: true, wrap: false);
            BoxBlur(r, horizontal: false, wrap: wrapY);
        }
        return this;
    }

    private void BoxBlur(int r, bool horizontal, bool wrap)
    {
        var len = horizontal ? Width : Height;
        var lines = horizontal ? Height : Width;
        var src = (float[])px.Clone();
        var norm = 1f / (2 * r + 1);
        Parallel.For(0, lines, line =>
        {
            int Index(int k)
            {
                if (wrap) k = ((k % len) + len) % len;
                else if (k < 0 || k >= len) return -1;
                return horizontal ? (line * Width + k) * 4 : (k * Width + line) * 4;
            }
            for (var ch = 0; ch < 4; ch++)
            {
                float sum = 0;
                for (var k = -r; k <= r; k++)
                {
                    var i = Index(k);
                    if (i >= 0) sum += src[i + ch];
                }
                for (var k = 0; k < len; k++)
                {
                    px[Index(k) + ch] = sum * norm;
                    var add = Index(k + r + 1);
                    var sub = Index(k - r);
                    if (add >= 0) sum += src[add + ch];
                    if (sub >= 0) sum -= src[sub + ch];
                }
            }
        });
    }

    /// <summary>A copy of a pixel rectangle.</summary>
    public Canvas Crop(int x, int y, int w, int h)
    {
        var c = new Canvas(w, h, Scale);
        for (var j = 0; j < h; j++)
            Array.Copy(px, ((y + j) * Width + x) * 4, c.px, j * w * 4, w * 4);
        return c;
    }

    /// <summary>Copies one pixel to another place of the same canvas.</summary>
    public void CopyPixel(int fromX, int fromY, int toX, int toY)
    {
        var f = (fromY * Width + fromX) * 4;
        var t = (toY * Width + toX) * 4;
        for (var k = 0; k < 4; k++) px[t + k] = px[f + k];
    }

    /// <summary>A pixel as straight-alpha colour.</summary>
    public Rgba Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = px[i + 3];
        return a <= 0 ? Rgba.Transparent : new Rgba(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    // r, g, b are straight colour; a is the effective alpha of this paint at this pixel.
    private void Compose(int x, int y, float r, float g, float b, float a, Blend blend)
    {
        if (a <= 0) return;
        a = MathF.Min(a, 1f);
        var i = (y * Width + x) * 4;
        float sr = r * a, sg = g * a, sb = b * a;
        float dr = px[i], dg = px[i + 1], db = px[i + 2], da = px[i + 3];
        switch (blend)
        {
            case Blend.Normal:
                px[i] = sr + dr * (1 - a); px[i + 1] = sg + dg * (1 - a); px[i + 2] = sb + db * (1 - a); px[i + 3] = a + da * (1 - a);
                break;
            case Blend.Atop:
                px[i] = sr * da + dr * (1 - a); px[i + 1] = sg * da + dg * (1 - a); px[i + 2] = sb * da + db * (1 - a);
                break;
            case Blend.Add:
                px[i] = MathF.Min(dr + sr, 1); px[i + 1] = MathF.Min(dg + sg, 1); px[i + 2] = MathF.Min(db + sb, 1);
                px[i + 3] = da + a * (1 - da);
                break;
            case Blend.Multiply:
                px[i] = sr * (1 - da) + dr * (1 - a) + sr * dr; px[i + 1] = sg * (1 - da) + dg * (1 - a) + sg * dg;
                px[i + 2] = sb * (1 - da) + db * (1 - a) + sb * db; px[i + 3] = a + da - a * da;
                break;
            case Blend.Screen:
                px[i] = sr + dr - sr * dr; px[i + 1] = sg + dg - sg * dg; px[i + 2] = sb + db - sb * db; px[i + 3] = a + da - a * da;
                break;
            case Blend.Erase:
                px[i] = dr * (1 - a); px[i + 1] = dg * (1 - a); px[i + 2] = db * (1 - a); px[i + 3] = da * (1 - a);
                break;
            case Blend.Behind:
                px[i] = dr + sr * (1 - da); px[i + 1] = dg + sg * (1 - da); px[i + 2] = db + sb * (1 - da); px[i + 3] = da + a * (1 - da);
                break;
        }
    }
}

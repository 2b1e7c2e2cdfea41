namespace BubbleGrove.ArtGen.Raster;

/// <summary>What colour a filled shape takes at each pixel.</summary>
public abstract class Paint
{
    /// <summary>The colour at a pixel centre.</summary>
    public abstract Rgba At(float x, float y);

    public static implicit operator Paint(Rgba c) => new Solid(c);
}

/// <summary>One colour everywhere.</summary>
public sealed class Solid(Rgba colour) : Paint
{
    public Rgba Colour { get; } = colour;
    public override Rgba At(float x, float y) => Colour;
}

/// <summary>Colour stops along 0..1, shared by the gradients.</summary>
public sealed class Stops
{
    private readonly (float t, Rgba c)[] stops;

    public Stops(params (float t, Rgba c)[] stops) => this.stops = stops;

    /// <summary>Two-stop ramp.</summary>
    public static Stops Of(Rgba from, Rgba to) => new((0, from), (1, to));

    public Rgba At(float t)
    {
        if (t <= stops[0].t) return stops[0].c;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].t)
            {
                var (t0, c0) = stops[i - 1];
                var (t1, c1) = stops[i];
                return Rgba.Lerp(c0, c1, (t - t0) / MathF.Max(t1 - t0, 1e-6f));
            }
        }
        return stops[^1].c;
    }
}

/// <summary>A gradient along the line from (x0, y0) to (x1, y1).</summary>
public sealed class Linear(float x0, float y0, float x1, float y1, Stops stops) : Paint
{
    public override Rgba At(float x, float y)
    {
        var ex = x1 - x0;
        var ey = y1 - y0;
        return stops.At(((x - x0) * ex + (y - y0) * ey) / MathF.Max(ex * ex + ey * ey, 1e-8f));
    }
}

/// <summary>A gradient outwards from a centre; rx and ry give an elliptical spread.</summary>
public sealed class Radial(float cx, float cy, float rx, float ry, Stops stops) : Paint
{
    public Radial(float cx, float cy, float r, Stops stops) : this(cx, cy, r, r, stops) { }

    public override Rgba At(float x, float y)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return stops.At(MathF.Sqrt(dx * dx + dy * dy));
    }
}

/// <summary>A colour computed per pixel (noise textures, stripes).</summary>
public sealed class Procedural(Func<float, float, Rgba> f) : Paint
{
    public override Rgba At(float x, float y) => f(x, y);
}

namespace BubbleGrove.ArtGen.Raster;

/// <summary>A straight-alpha colour with float components from 0 to 1 (sRGB values, blended as they are).</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float P(int i) => Convert.ToByte(h.Substring(i, 2), 16) / 255f;
        return new Rgba(P(0), P(2), P(4), h.Length >= 8 ? P(6) : 1f);
    }

    /// <summary>The same colour with another alpha.</summary>
    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Rgba Fade(float k) => this with { A = A * k };

    /// <summary>Linear mix of two colours, alpha included.</summary>
    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    /// <summary>Mixed towards white by t (alpha kept).</summary>
    public Rgba Lighten(float t) => Lerp(this, White.WithAlpha(A), t);

    /// <summary>Mixed towards black by t (alpha kept).</summary>
    public Rgba Darken(float t) => Lerp(this, Black.WithAlpha(A), t);
}

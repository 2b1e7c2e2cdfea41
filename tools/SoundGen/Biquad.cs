/*
 * Filters a signal one sample at a time. Tune turns frequency and resonance into coefficients, and
 * Process applies them to the last two inputs and outputs. Tune leaves that history alone, so the
 * corner can move mid-signal; each separate signal needs its own instance.
 */
namespace SoundGen;

/// <summary>A two-pole filter (the usual audio cookbook shapes); its corner may move while it runs.</summary>
internal sealed class Biquad
{
    public enum Shape { LowPass, HighPass, BandPass }

    private readonly Shape shape;
    private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public Biquad(Shape shape, double freq, double q)
    {
        this.shape = shape;
        Tune(freq, q);
    }

    public static Biquad Low(double f, double q = 0.707) => new(Shape.LowPass, f, q);
    public static Biquad High(double f, double q = 0.707) => new(Shape.HighPass, f, q);
    public static Biquad Band(double f, double q) => new(Shape.BandPass, f, q);

    /// <summary>Moves the corner (or centre) frequency and the resonance.</summary>
    public void Tune(double freq, double q)
    {
        // The upper limit keeps w below pi, so its sine, and with it alpha, stays positive for a q
        // above zero.
        freq = Math.Clamp(freq, 10, Synth.Rate * 0.45);
        var w = 2 * Math.PI * freq / Synth.Rate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        double n0, n1, n2;
        switch (shape)
        {
            case Shape.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case Shape.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;
        }
        // Dividing by d0 makes the current output's coefficient 1, which Process relies on.
        var d0 = 1 + alpha;
        (b0, b1, b2, a1, a2) = (n0 / d0, n1 / d0, n2 / d0, -2 * cos / d0, (1 - alpha) / d0);
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }
}

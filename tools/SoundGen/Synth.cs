namespace SoundGen;

/// <summary>
/// The instruments: each adds one note or hit into a buffer at a time in seconds. Pitches are
/// in hertz; <see cref="Hz"/> turns a MIDI note number into one.
/// </summary>
internal static class Synth
{
    public const int Rate = 32000;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * Rate)];

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    private static int At(double t) => (int)Math.Round(t * Rate);

    /// <summary>A sine whose pitch and loudness follow functions of the time since its start.</summary>
    public static void Tone(float[] buf, double start, double length, Func<double, double> freq, Func<double, double> amp)
    {
        var s0 = At(start);
        var n = At(length);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = i / (double)Rate;
            phase += 2 * Math.PI * freq(t) / Rate;
            if (s0 + i >= 0) buf[s0 + i] += (float)(Math.Sin(phase) * amp(t));
        }
    }

    /// <summary>Loudness that rises in <paramref name="attack"/> seconds and then dies away with time constant <paramref name="tau"/>.</summary>
    public static Func<double, double> Decay(double level, double attack, double tau) =>
        t => level * (t < attack ? t / attack : Math.Exp(-(t - attack) / tau));

    /// <summary>Partials at the given ratios, each dying away at its own rate: bells, chimes and bars.</summary>
    public static void Partials(float[] buf, double start, double f, double level, (double ratio, double amp, double tau)[] parts, double attack = 0.002)
    {
        var longest = parts.Max(p => p.tau) * 7;
        foreach (var (ratio, amp, tau) in parts)
            if (f * ratio < Rate * 0.45) Tone(buf, start, longest, _ => f * ratio, Decay(level * amp, attack, tau));
    }

    /// <summary>A bright bell: slightly inharmonic partials, the high ones fading first.</summary>
    public static void Bell(float[] buf, double start, double f, double level, double length = 1.2) =>
        Partials(buf, start, f, level, [(1, 1, length * 0.45), (2.0, 0.45, length * 0.25), (2.76, 0.35, length * 0.18), (4.07, 0.18, length * 0.1), (5.4, 0.1, length * 0.06)]);

    /// <summary>A soft chime (a glockenspiel-like bar).</summary>
    public static void Chime(float[] buf, double start, double f, double level, double length = 0.9) =>
        Partials(buf, start, f, level, [(1, 1, length * 0.4), (2.76, 0.22, length * 0.12), (5.4, 0.08, length * 0.05)], 0.003);

    /// <summary>A marimba note: a warm wooden bar with a mallet tick.</summary>
    public static void Marimba(float[] buf, double start, double f, double level, double length = 0.5, Rng? rng = null)
    {
        Partials(buf, start, f, level, [(1, 1, length * 0.5), (3.93, 0.3, length * 0.12), (9.2, 0.06, length * 0.04)], 0.003);
        Noise(buf, start, 0.012, level * 0.12, rng ?? new Rng((ulong)(f * 100)), Biquad.Band(f * 4, 1.2), 0.003);
    }

    /// <summary>A knock on wood: a sharp tick of noise that sets a few short body modes ringing, the lowest dropping a little in pitch.</summary>
    public static void Knock(float[] buf, double start, double f, double level, Rng rng, double length = 0.12)
    {
        Noise(buf, start, 0.006, level * 1.1, rng, Biquad.Band(f * 3, 0.9), 0.0003, 0.0015);
        Tone(buf, start, length * 3, t => f * (1 + 0.18 * Math.Exp(-t / 0.008)), Decay(level, 0.0008, length * 0.3));
        Tone(buf, start, length * 2, _ => f * 2.41, Decay(level * 0.45, 0.0005, length * 0.12));
        Tone(buf, start, length, _ => f * 3.93, Decay(level * 0.2, 0.0005, length * 0.06));
        Noise(buf, start, length * 2, level * 0.5, rng, Biquad.Band(f * 1.6, 6), 0.0008, length * 0.15);
    }

    /// <summary>A bubble pop: a quick upward blip of pitch (as a real bubble sounds) with a tiny click.</summary>
    public static void Pop(float[] buf, double start, double f, double level, Rng rng, double length = 0.09, double rise = 1.9)
    {
        Tone(buf, start, length * 4, t => f * (1 + (rise - 1) * (1 - Math.Exp(-t / (length * 0.5)))), Decay(level, 0.002, length * 0.45));
        Noise(buf, start, 0.01, level * 0.25, rng, Biquad.High(3000), 0.0005, 0.003);
    }

    /// <summary>A plucked string (Karplus-Strong): harp and guitar-like notes.</summary>
    public static void Pluck(float[] buf, double start, double f, double level, Rng rng, double length = 1.0, double brightness = 0.5)
    {
        var period = Math.Max(2, (int)Math.Round(Rate / f));
        var line = new double[period];
        var low = Biquad.Low(1500 + 6000 * brightness);
        for (var i = 0; i < period; i++) line[i] = low.Process(rng.Noise());
        var s0 = At(start);
        var n = At(length);
        var loss = Math.Pow(0.001, 1.0 / (length * f));
        var idx = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var next = (idx + 1) % period;
            var v = line[idx];
            line[idx] = (v + line[next]) * 0.5 * loss;
            idx = next;
            var fadeIn = Math.Min(1, i / 40.0);
            var fadeOut = Math.Min(1, (n - i) / (Rate * 0.02));
            if (s0 + i >= 0) buf[s0 + i] += (float)(v * level * fadeIn * fadeOut);
        }
    }

    /// <summary>Filtered noise with an attack and a decay (or a held level for <paramref name="tau"/> &lt;= 0).</summary>
    public static void Noise(float[] buf, double start, double length, double level, Rng rng, Biquad? filter, double attack, double tau = 0)
    {
        var s0 = At(start);
        var n = At(length);
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = i / (double)Rate;
            var env = t < attack ? t / attack : tau > 0 ? Math.Exp(-(t - attack) / tau) : 1;
            var fadeOut = Math.Min(1, (n - i) / (Rate * 0.005));
            var x = rng.Noise();
            if (filter != null) x = filter.Process(x);
            if (s0 + i >= 0) buf[s0 + i] += (float)(x * level * env * fadeOut);
        }
    }

    /// <summary>Band-passed noise whose centre moves from f0 to f1, shaped as a swell: wind, swoops and whooshes.</summary>
    public static void Whoosh(float[] buf, double start, double length, double f0, double f1, double level, Rng rng, double q = 2.5)
    {
        var s0 = At(start);
        var n = At(length);
        var band = Biquad.Band(f0, q);
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var u = i / (double)n;
            if ((i & 15) == 0) band.Tune(f0 * Math.Pow(f1 / f0, u), q);
            var env = Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2);
            if (s0 + i >= 0) buf[s0 + i] += (float)(band.Process(rng.Noise()) * level * env * 2.5);
        }
    }

    /// <summary>A warm pad: detuned band-limited saws through a soft low-pass, slow in and out.</summary>
    public static void Pad(float[] buf, double start, double length, double f, double level, double cutoff = 1400)
    {
        var s0 = At(start);
        var n = At(length);
        var low = Biquad.Low(cutoff, 0.6);
        var low2 = Biquad.Low(cutoff * 1.3, 0.6);
        double[] detune = [0.996, 1.0, 1.004];
        var phases = new double[detune.Length];
        var attack = Math.Min(0.35, length * 0.3);
        var release = Math.Min(0.5, length * 0.4);
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = i / (double)Rate;
            double x = 0;
            for (var k = 0; k < detune.Length; k++)
            {
                var inc = f * detune[k] / Rate;
                phases[k] = (phases[k] + inc) % 1;
                x += Saw(phases[k], inc);
            }
            var env = Math.Min(1, t / attack) * Math.Min(1, (length - t) / release);
            if (s0 + i >= 0) buf[s0 + i] += (float)(low2.Process(low.Process(x / 3)) * level * env);
        }
    }

    // A saw without the harsh aliasing of a plain ramp (a polynomial smoothing of its jump).
    internal static double Saw(double p, double inc)
    {
        var v = 2 * p - 1;
        if (p < inc) { var x = p / inc; v -= x + x - x * x - 1; }
        else if (p > 1 - inc) { var x = (p - 1) / inc; v -= x * x + x + x + 1; }
        return v;
    }

    /// <summary>A round bass note: sine with a little octave and a plucked start.</summary>
    public static void Bass(float[] buf, double start, double length, double f, double level)
    {
        Tone(buf, start, length, _ => f, t => level * Math.Min(1, t / 0.006) * (0.55 + 0.45 * Math.Exp(-t / 0.12)) * Math.Min(1, (length - t) / 0.04));
        Tone(buf, start, length, _ => f * 2, t => level * 0.22 * Math.Min(1, t / 0.006) * Math.Exp(-t / 0.09) * Math.Min(1, (length - t) / 0.04));
    }

    /// <summary>A soft kick drum.</summary>
    public static void Kick(float[] buf, double start, double level) =>
        Tone(buf, start, 0.35, t => 48 + 110 * Math.Exp(-t / 0.03), Decay(level, 0.002, 0.09));

    /// <summary>A closed (short) or open (longer) hi-hat.</summary>
    public static void Hat(float[] buf, double start, double level, Rng rng, bool open = false) =>
        Noise(buf, start, open ? 0.3 : 0.08, level, rng, Biquad.High(7000), 0.001, open ? 0.09 : 0.018);

    /// <summary>A shaker: soft high noise that swells a little.</summary>
    public static void Shaker(float[] buf, double start, double level, Rng rng) =>
        Noise(buf, start, 0.09, level, rng, Biquad.Band(6500, 1.2), 0.012, 0.03);

    /// <summary>A hand clap: a few quick noise bursts.</summary>
    public static void Clap(float[] buf, double start, double level, Rng rng)
    {
        for (var k = 0; k < 3; k++) Noise(buf, start + k * 0.008, 0.02, level * 0.6, rng, Biquad.Band(1500, 1.5), 0.0005, 0.004);
        Noise(buf, start + 0.024, 0.2, level, rng, Biquad.Band(1300, 1.2), 0.001, 0.05);
    }
}

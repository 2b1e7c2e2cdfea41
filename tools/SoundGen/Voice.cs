namespace SoundGen;

/// <summary>
/// A cartoon voice: a buzzing source at a moving pitch through three vowel resonances, so short
/// syllables ("yay", "oh-oh", "hmm") read as a character's cheers and sighs without words.
/// </summary>
internal static class Voice
{
    // Formant frequencies of a light, young voice.
    private static readonly Dictionary<char, (double f1, double f2, double f3)> Vowels = new()
    {
        ['a'] = (900, 1400, 2900), ['e'] = (620, 2250, 3000), ['i'] = (380, 2750, 3350),
        ['o'] = (560, 950, 2800), ['u'] = (380, 850, 2700), ['m'] = (300, 1200, 2600),
    };

    /// <summary>One syllable: vowel path, pitch from f0 to f1 (hertz), length and loudness.</summary>
    public readonly record struct Syllable(string vowels, double f0, double f1, double length, double level, double breath = 0.04);

    /// <summary>Says the syllables one after another from <paramref name="start"/>, with a short gap between them.</summary>
    public static void Say(float[] buf, double start, Rng rng, double formantShift, double gap, params Syllable[] syllables)
    {
        var t = start;
        foreach (var s in syllables)
        {
            Syll(buf, t, s, rng, formantShift);
            t += s.length + gap;
        }
    }

    private static void Syll(float[] buf, double start, Syllable s, Rng rng, double shift)
    {
        var s0 = (int)(start * Synth.Rate);
        var n = (int)(s.length * Synth.Rate);
        var bands = new[] { Biquad.Band(500, 6), Biquad.Band(1500, 8), Biquad.Band(2800, 10) };
        var soft = Biquad.Low(4500);
        double phase = 0, vib = 0;
        var path = s.vowels.Select(c => Vowels[c]).ToArray();
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var u = i / (double)n;
            // Position along the vowel path, eased so each vowel holds a little.
            var pos = u * (path.Length - 1);
            var k = Math.Min(path.Length - 2, (int)pos);
            var w = path.Length == 1 ? 0 : Smooth(pos - k);
            var (a, b) = path.Length == 1 ? (path[0], path[0]) : (path[k], path[k + 1]);
            if ((i & 7) == 0)
            {
                bands[0].Tune(Lerp(a.f1, b.f1, w) * shift, 5);
                bands[1].Tune(Lerp(a.f2, b.f2, w) * shift, 8);
                bands[2].Tune(Lerp(a.f3, b.f3, w) * shift, 10);
            }
            vib += 2 * Math.PI * 5.5 / Synth.Rate;
            var f = s.f0 * Math.Pow(s.f1 / s.f0, u) * (1 + 0.012 * Math.Sin(vib) * u);
            phase = (phase + f / Synth.Rate) % 1;
            // A buzz rich in harmonics for the resonances to shape, softened a little at the top.
            var src = soft.Process(-Synth.Saw(phase, f / Synth.Rate)) + s.breath * 3 * rng.Noise();
            var y = bands[0].Process(src) * 1.0 + bands[1].Process(src) * 0.7 + bands[2].Process(src) * 0.35 + src * 0.05;
            var env = Math.Min(1, u / 0.08) * Math.Pow(Math.Min(1, (1 - u) / 0.3), 1.5);
            if (s0 + i >= 0) buf[s0 + i] += (float)(y * s.level * env);
        }
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
    private static double Lerp(double a, double b, double w) => a + (b - a) * w;
}

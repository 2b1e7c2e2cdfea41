namespace SoundGen;

/// <summary>The last steps of every clip: no rumble below hearing, a set peak, a soft limit, no trailing silence.</summary>
internal static class Level
{
    /// <summary>High-passes, trims the silent end (fading the last 15 ms), and scales to the peak.</summary>
    public static float[] Finish(float[] b, double maxSeconds, double peak)
    {
        var hp = Biquad.High(30);
        for (var i = 0; i < b.Length; i++) b[i] = (float)hp.Process(b[i]);
        var top = b.Max(Math.Abs);
        var end = b.Length;
        while (end > 1 && Math.Abs(b[end - 1]) < top * 0.003) end--;
        end = Math.Min(end, (int)(maxSeconds * Synth.Rate));
        var o = b[..end];
        var fade = Math.Min(end, Synth.Rate * 15 / 1000);
        for (var i = 0; i < fade; i++) o[end - 1 - i] *= i / (float)fade;
        return Normalise(o, peak);
    }

    /// <summary>Scales so nearly every sample stays under <paramref name="peak"/>; the few above are rounded off softly below 0.9.</summary>
    public static float[] Normalise(float[] o, double peak)
    {
        // Scale on a high percentile so one spike does not make the whole clip quiet.
        var sorted = o.Select(Math.Abs).OrderBy(v => v).ToArray();
        var reference = sorted[(int)(sorted.Length * 0.9995)];
        var gain = reference > 0 ? peak / reference : 1;
        const double ceiling = 0.9;
        for (var i = 0; i < o.Length; i++)
        {
            var y = o[i] * gain;
            var a = Math.Abs(y);
            if (a > peak) y = Math.Sign(y) * (peak + (ceiling - peak) * Math.Tanh((a - peak) / (ceiling - peak)));
            o[i] = (float)y;
        }
        return o;
    }
}

/*
 * Adds room echo to a buffer. Apply feeds samples in order through a new Reverb, whose Process
 * averages six parallel feedback delays and smears the result through two short allpass stages.
 * The delay lines hold state between calls, so an instance serves one signal.
 */
namespace SoundGen;

/// <summary>A small room: parallel damped combs into allpass diffusers (the classic Schroeder shape).</summary>
internal sealed class Reverb
{
    private static readonly int[] CombMs = [29, 31, 37, 41, 43, 47];
    private static readonly int[] AllpassMs = [5, 2];

    private readonly float[][] combs;
    private readonly int[] combAt;
    private readonly double[] combLow;
    private readonly float[][] passes;
    private readonly int[] passAt;
    private readonly double feedback, damp;

    public Reverb(double size = 0.8, double damping = 0.35)
    {
        // Size scales the delays: 0.5 leaves 29 ms unchanged, 0.8 makes it about 36 ms.
        combs = CombMs.Select(ms => new float[(int)(Synth.Rate * ms * (0.6 + size * 0.8) / 1000)]).ToArray();
        combAt = new int[combs.Length];
        combLow = new double[combs.Length];
        passes = AllpassMs.Select(ms => new float[Synth.Rate * ms / 1000]).ToArray();
        passAt = new int[passes.Length];
        // Must stay below 1 or the echoes would grow; size 0.8 gives 0.86.
        feedback = 0.7 + size * 0.2;
        damp = damping;
    }

    public double Process(double x)
    {
        double sum = 0;
        for (var i = 0; i < combs.Length; i++)
        {
            var line = combs[i];
            var y = line[combAt[i]];
            // The old sample is read before its slot is overwritten, and this low-pass dulls each
            // repeat further.
            combLow[i] = y * (1 - damp) + combLow[i] * damp;
            line[combAt[i]] = (float)(x + combLow[i] * feedback);
            combAt[i] = (combAt[i] + 1) % line.Length;
            sum += y;
        }
        var o = sum / combs.Length;
        for (var i = 0; i < passes.Length; i++)
        {
            var line = passes[i];
            var b = line[passAt[i]];
            line[passAt[i]] = (float)(o + b * 0.5);
            passAt[i] = (passAt[i] + 1) % line.Length;
            o = b - o * 0.5;
        }
        return o;
    }

    /// <summary>Returns the buffer with the room mixed in at the given wet level.</summary>
    public static float[] Apply(float[] dry, double wet, double size = 0.8, double damping = 0.35)
    {
        var r = new Reverb(size, damping);
        // Same length as the input, so callers leave spare room for the echo.
        var o = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++) o[i] = (float)(dry[i] + wet * r.Process(dry[i]));
        return o;
    }
}

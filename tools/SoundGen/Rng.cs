namespace SoundGen;

/// <summary>A small seeded generator, so every run writes the same samples.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 11) * (1.0 / 9007199254740992.0);
    }

    /// <summary>White noise from -1 to 1.</summary>
    public double Noise() => Next() * 2 - 1;

    /// <summary>A number between a and b.</summary>
    public double Range(double a, double b) => a + (b - a) * Next();
}

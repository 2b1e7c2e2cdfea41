namespace BubbleGrove.ArtGen.Raster;

/// <summary>Seeded, platform-independent randomness so every run draws the same pictures.</summary>
public sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next 32 random bits (xorshift32).</summary>
    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public float Next() => (NextUInt() >> 8) / 16777216f;

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}

/// <summary>Smooth value noise from a hash of the lattice point (no tables, no state).</summary>
public static class Noise
{
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Value noise in [0, 1]; <paramref name="periodX"/>/<paramref name="periodY"/> &gt; 0 make it tile.</summary>
    public static float Value(float x, float y, int seed, int periodX = 0, int periodY = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var sx = fx * fx * (3 - 2 * fx);
        var sy = fy * fy * (3 - 2 * fy);
        int Wx(int v) => periodX > 0 ? ((v % periodX) + periodX) % periodX : v;
        int Wy(int v) => periodY > 0 ? ((v % periodY) + periodY) % periodY : v;
        var a = Hash(Wx(x0), Wy(y0), seed);
        var b = Hash(Wx(x0 + 1), Wy(y0), seed);
        var c = Hash(Wx(x0), Wy(y0 + 1), seed);
        var d = Hash(Wx(x0 + 1), Wy(y0 + 1), seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>Several octaves of value noise, normalised to [0, 1].</summary>
    public static float Fractal(float x, float y, int seed, int octaves = 4, int periodX = 0, int periodY = 0)
    {
        float sum = 0, amp = 1, norm = 0, freq = 1;
        for (var i = 0; i < octaves; i++)
        {
            var px = periodX > 0 ? periodX * (int)freq : 0;
            var py = periodY > 0 ? periodY * (int)freq : 0;
            sum += amp * Value(x * freq, y * freq, seed + i * 31, px, py);
            norm += amp;
            amp *= 0.5f;
            freq *= 2;
        }
        return sum / norm;
    }
}

namespace SoundGen;

/// <summary>Writes 16-bit mono PCM WAV files (what oggenc reads).</summary>
internal static class Wav
{
    public static void Write(string path, float[] samples)
    {
        using var w = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(Synth.Rate); w.Write(Synth.Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        // Rounded with a fixed triangular dither from a seeded source, so the bytes repeat.
        var rng = new Rng(5);
        foreach (var s in samples)
            w.Write((short)Math.Clamp(Math.Round(s * 32767 + (rng.Next() - rng.Next())), -32768, 32767));
    }
}

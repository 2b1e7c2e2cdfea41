using System.Buffers.Binary;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The vertical metrics of a TrueType/OpenType file ('head' and 'hhea' tables). Raylib sizes a
/// font by its full ascent-to-descent height, while the game's font sizes are em sizes (as in
/// the tools the layouts were written for); these metrics convert one into the other.
/// </summary>
internal readonly record struct FontFileMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Metrics that leave sizes unchanged (the built-in bitmap font).</summary>
    public static readonly FontFileMetrics Identity = new(1, 1, 0, 0);

    /// <summary>Raylib pixel height of one em.</summary>
    public float HeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Extra distance between lines, in ems.</summary>
    public float LineGapPerEm => LineGap / (float)UnitsPerEm;

    /// <summary>Reads the metrics; null when the file is not a font with both tables.</summary>
    public static FontFileMetrics? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Parses the metrics from the bytes of a font file.</summary>
    public static FontFileMetrics? Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        int? head = null, hhea = null;
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            if (rec + 16 > data.Length) return null;
            var tag = data.Slice(rec, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head is not { } h || hhea is not { } v || h + 20 > data.Length || v + 10 > data.Length) return null;
        int upm = BinaryPrimitives.ReadUInt16BigEndian(data[(h + 18)..]);
        int asc = BinaryPrimitives.ReadInt16BigEndian(data[(v + 4)..]);
        int desc = BinaryPrimitives.ReadInt16BigEndian(data[(v + 6)..]);
        int gap = BinaryPrimitives.ReadInt16BigEndian(data[(v + 8)..]);
        if (upm <= 0 || asc - desc <= 0) return null;
        return new FontFileMetrics(upm, asc, desc, gap);
    }
}

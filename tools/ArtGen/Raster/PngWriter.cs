/*
 * Turns a premultiplied float canvas into a PNG file in memory and writes it to disk. Save drives
 * the path: ToRgba8 undoes the premultiplying and rounds to bytes, Encode filters each row,
 * compresses the result and wraps it in length-prefixed, checksummed chunks. The filter choice
 * depends only on the pixel bytes, and no time stamp or other metadata goes into the file. The one
 * piece of shared state is the checksum table, built once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BubbleGrove.ArtGen.Raster;

/// <summary>Writes 8-bit RGBA PNG files; the same pixels always give the same bytes.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Straight-alpha 8-bit RGBA of a canvas, rounded.</summary>
    public static byte[] ToRgba8(Canvas c)
    {
        var src = c.Pixels;
        var dst = new byte[c.Width * c.Height * 4];
        for (var i = 0; i < dst.Length; i += 4)
        {
            var a = Math.Clamp(src[i + 3], 0, 1);
            var ab = (byte)MathF.Round(a * 255);
            // Alpha that rounds to 0 leaves all four bytes at 0, so hidden colour cannot vary the
            // file; 0.001 * 255 = 0.255 is skipped. It also keeps the division below away from
            // zero.
            if (ab == 0) continue;
            var inv = 1f / a;
            dst[i] = ToByte(src[i] * inv);
            dst[i + 1] = ToByte(src[i + 1] * inv);
            dst[i + 2] = ToByte(src[i + 2] * inv);
            dst[i + 3] = ab;
        }
        return dst;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    /// <summary>Encodes straight RGBA bytes as a PNG.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: standard compression, standard filtering and no
        // interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bit depth
        ihdr[9] = 6;  // colour type RGBA
        WriteChunk(ms, "IHDR", ihdr);
        WriteChunk(ms, "IDAT", Compress(Filter(rgba, width, height)));
        WriteChunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>Writes a canvas to a PNG file.</summary>
    public static void Save(Canvas c, string path) => File.WriteAllBytes(path, Encode(ToRgba8(c), c.Width, c.Height));

    // Each row takes the filter whose residuals have the smallest absolute sum (the usual heuristic).
    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        // One extra byte per row holds the filter type that the decoder needs to undo that row.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            // The row above the first one counts as zeros, as decoders assume.
            var prev = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var bestSum = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type < 5; type++)
            {
                long sum = 0;
                for (var i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                    var pred = type switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    // The difference wraps modulo 256 and the decoder's addition wraps back: 3 - 5
                    // is stored as 254, which the sum below counts as 2.
                    var v = (byte)(row[i] - pred);
                    candidate[i] = v;
                    sum += v < 128 ? v : 256 - v;
                }
                // A strict comparison lets the lowest filter type win a tie, which keeps the
                // choice repeatable.
                if (sum < bestSum)
                {
                    bestSum = sum;
                    bestType = type;
                    // The candidate buffer is overwritten by the next filter type, so the winner
                    // has to be copied out.
                    candidate.CopyTo(best, 0);
                }
            }
            output[y * (stride + 1)] = bestType;
            best.CopyTo(output, y * (stride + 1) + 1);
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // The compressor must be closed before ToArray, since closing writes its last block and
        // checksum; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return ms.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length. Chaining the two calls
        // equals one pass over the joined bytes.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}

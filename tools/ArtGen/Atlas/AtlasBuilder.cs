/*
 * Collects sprites for one texture, then packs, draws and describes them in a single Write call.
 * Write sorts the sprites, gives each a place on a shelf, draws them with repeated edges, converts
 * the result to bytes, bleeds colour into clear pixels and saves the PNG and the JSON. The same
 * places serve both drawing and descriptor, which keeps the two files in agreement. Sorting by
 * size and name makes the layout independent of the order in which sprites were added.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Atlas;

/// <summary>
/// Packs pictures into one texture (shelf packing, tallest first) and writes the PNG with its
/// "&lt;name&gt;.atlas.json" descriptor. Each picture gets its edge pixels repeated one pixel
/// outwards and transparent space beyond, and transparent pixels take the colour of their
/// neighbours, so bilinear sampling never pulls in a neighbour or a dark fringe.
/// </summary>
public sealed class AtlasBuilder(string name, int width)
{
    /// <summary>
    /// Half of it lies on each side of a sprite: one pixel for the repeated edge and one left
    /// transparent. Two neighbours thus have two clear pixels between their repeated edges.
    /// </summary>
    private const int Gap = 4;
    private readonly List<SpriteArt> sprites = [];

    /// <summary>The atlas name (file stem).</summary>
    public string Name { get; } = name;

    /// <summary>Every picture added so far.</summary>
    public IReadOnlyList<SpriteArt> Sprites => sprites;

    public void Add(SpriteArt sprite)
    {
        if (sprites.Any(s => s.Name == sprite.Name)) throw new InvalidOperationException($"Sprite '{sprite.Name}' added twice.");
        // Guarantees that a sprite fits on an empty shelf, which the packing relies on. A 720 px
        // picture needs a width of 724 or more.
        if (sprite.Image.Width + Gap > width) throw new InvalidOperationException($"Sprite '{sprite.Name}' is wider than atlas '{Name}'.");
        sprites.Add(sprite);
    }

    public void AddRange(IEnumerable<SpriteArt> items)
    {
        foreach (var s in items) Add(s);
    }

    /// <summary>Packs and writes "&lt;name&gt;.png" and "&lt;name&gt;.atlas.json" into the folder.</summary>
    public void Write(string folder)
    {
        // Tallest first means the first sprite on a shelf sets its height and later ones waste
        // little. Names are unique, so the last key settles any tie.
        var order = sprites
            .OrderByDescending(s => s.Image.Height)
            .ThenByDescending(s => s.Image.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var places = new Dictionary<SpriteArt, (int x, int y)>();
        int cx = 0, cy = 0, shelf = 0;
        foreach (var s in order)
        {
            var w = s.Image.Width + Gap;
            if (cx + w > width)
            {
                cy += shelf;
                cx = 0;
                shelf = 0;
            }
            // Stores the corner of the picture itself, inside its half gap, and this is the
            // position the descriptor reports.
            places[s] = (cx + Gap / 2, cy + Gap / 2);
            cx += w;
            shelf = Math.Max(shelf, s.Image.Height + Gap);
        }
        // Rounds the height up to a multiple of 4 by integer division: 345 becomes 348, and 348
        // stays 348.
        var height = (cy + shelf + 3) / 4 * 4;

        var atlas = new Canvas(width, height);
        foreach (var s in order)
        {
            var (x, y) = places[s];
            atlas.Draw(s.Image, x, y);
            // Has to follow Draw, because it copies pixels already in the atlas.
            Extrude(atlas, x, y, s.Image.Width, s.Image.Height);
        }
        var rgba = PngWriter.ToRgba8(atlas);
        BleedColour(rgba, width, height);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, Name + ".png"), PngWriter.Encode(rgba, width, height));
        WriteDescriptor(Path.Combine(folder, Name + ".atlas.json"), places);
    }

    private void WriteDescriptor(string path, Dictionary<SpriteArt, (int x, int y)> places)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes the JSON into the stream before the
        // final newline is added.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("texture", Name + ".png");
            w.WriteStartArray("sprites");
            foreach (var s in sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                var (x, y) = places[s];
                w.WriteStartObject();
                w.WriteString("name", s.Name);
                w.WriteNumber("x", x);
                w.WriteNumber("y", y);
                w.WriteNumber("w", s.Image.Width);
                w.WriteNumber("h", s.Image.Height);
                // Pivot and scale are left out at their defaults of 0.5 and 100, so a reader of
                // the file must assume the same values. Change them here and in SpriteArt
                // together.
                if (s.PivotX != 0.5f) w.WriteNumber("px", Round(s.PivotX));
                if (s.PivotY != 0.5f) w.WriteNumber("py", Round(s.PivotY));
                if (s.Ppu != 100f) w.WriteNumber("ppu", Round(s.Ppu));
                if (s.Border is { } b)
                {
                    w.WriteStartArray("border");
                    w.WriteNumberValue(b.L);
                    w.WriteNumberValue(b.T);
                    w.WriteNumberValue(b.R);
                    w.WriteNumberValue(b.B);
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(path, stream.ToArray());
    }

    /// <summary>
    /// Goes through text to get at most four decimals and no exponent in the JSON, so a third is
    /// written as 0.3333.
    /// </summary>
    private static decimal Round(float v) => decimal.Parse(MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    // Repeat the outermost pixels one pixel outwards so filtering at the edge sees the edge itself.
    private static void Extrude(Canvas atlas, int x, int y, int w, int h)
    {
        void Copy(int fx, int fy, int tx, int ty)
        {
            if (tx >= 0 && ty >= 0 && tx < atlas.Width && ty < atlas.Height) atlas.CopyPixel(fx, fy, tx, ty);
        }
        for (var i = 0; i < w; i++)
        {
            Copy(x + i, y, x + i, y - 1);
            Copy(x + i, y + h - 1, x + i, y + h);
        }
        // Runs from -1 to h to take in the corners. The clamp keeps the source row inside the
        // sprite, so the pixel at (x - 1, y - 1) gets the colour of (x, y).
        for (var j = -1; j <= h; j++)
        {
            var sy = Math.Clamp(y + j, y, y + h - 1);
            Copy(x, sy, x - 1, y + j);
            Copy(x + w - 1, sy, x + w, y + j);
        }
    }

    // Fully transparent pixels next to coloured ones take their average colour (alpha stays 0).
    private static void BleedColour(byte[] rgba, int width, int height, int passes = 3)
    {
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++) known[i] = rgba[i * 4 + 3] > 0;
        for (var pass = 0; pass < passes; pass++)
        {
            // Pixels filled in this pass are marked in a copy and count as sources from the next
            // pass on. Colour therefore spreads one pixel per pass, whatever the scan order, and
            // three pixels with the default.
            var next = (bool[])known.Clone();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (known[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                            var j = ny * width + nx;
                            if (!known[j]) continue;
                            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    // Integer division rounds the mean down, so 200 and 201 give 200. The alpha
                    // byte is not written.
                    rgba[i * 4] = (byte)(r / n);
                    rgba[i * 4 + 1] = (byte)(g / n);
                    rgba[i * 4 + 2] = (byte)(b / n);
                    next[i] = true;
                }
            }
            known = next;
        }
    }
}

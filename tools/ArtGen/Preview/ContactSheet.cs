using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Preview;

/// <summary>
/// Preview pictures for judging the art (not shipped): every sprite of each atlas at game size
/// (design pixels of the 720x1280 screen) on a dark and a light backdrop.
/// </summary>
public static class ContactSheet
{
    public static void Write(IEnumerable<AtlasBuilder> atlases, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var atlas in atlases)
        {
            var sprites = atlas.Sprites.OrderBy(s => NaturalKey(s.Name), StringComparer.Ordinal).ToList();
            PngWriter.Save(Sheet(sprites, 1f, dark: true), Path.Combine(folder, atlas.Name + "_game.png"));
            PngWriter.Save(Sheet(sprites, 2f, dark: false), Path.Combine(folder, atlas.Name + "_zoom.png"));
        }
    }

    // "Img/bubble/9" before "Img/bubble/10": numbers compared by value.
    private static string NaturalKey(string name) =>
        System.Text.RegularExpressions.Regex.Replace(name, @"\d+", m => m.Value.PadLeft(6, '0'));

    // Sprites flow left to right in rows; each is drawn at its world size times 100 px per unit times zoom.
    private static Canvas Sheet(IReadOnlyList<SpriteArt> sprites, float zoom, bool dark)
    {
        const int width = 1400, pad = 10;
        var placed = new List<(SpriteArt s, float x, float y, float w, float h)>();
        float x = pad, y = pad, row = 0;
        foreach (var s in sprites)
        {
            var w = MathF.Min(s.Image.Width / s.Ppu * 100f * zoom, width - 2 * pad);
            var h = s.Image.Height * w / s.Image.Width;
            if (x + w + pad > width)
            {
                x = pad;
                y += row + pad;
                row = 0;
            }
            placed.Add((s, x, y, w, h));
            x += w + pad;
            row = MathF.Max(row, h);
        }
        var height = (int)(y + row + pad);
        var c = new Canvas(width, height);
        c.Flood(dark
            ? new Linear(0, 0, 0, height, Stops.Of(Rgba.Hex("#1E2A44"), Rgba.Hex("#0E1424")))
            : new Solid(Rgba.Hex("#C9D3C4")));
        foreach (var (s, px, py, w, h) in placed) c.DrawResized(s.Image, px, py, w, h);
        return c;
    }
}

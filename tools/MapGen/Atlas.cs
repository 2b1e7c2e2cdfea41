/*
 * Gathers named pictures through Add, then Write packs them into one sheet, saves it through
 * Png.Write and puts a JSON description beside it. Rows fill from left to right with the tallest
 * pictures first. While names are unique the order of the Add calls does not matter, since both
 * the packing and the listing sort by name.
 */
using System.Text.Json;
using SkiaSharp;

namespace BubbleGrove.MapGen;

/// <summary>Packs pictures into one PNG in rows and writes the atlas description the game reads.</summary>
internal sealed class Atlas
{
    private readonly List<(string Name, SKBitmap Picture, int[]? Border)> items = new();

    public void Add(string name, SKBitmap picture, int[]? border = null) => items.Add((name, picture, border));

    public void Write(string folder, string stem, int width = 1024)
    {
        const int pad = 2;
        var placed = new List<(string Name, int X, int Y, SKBitmap P, int[]? Border)>();
        int x = pad, y = pad, rowH = 0;
        foreach (var (name, p, border) in items.OrderByDescending(i => i.Picture.Height).ThenBy(i => i.Name, StringComparer.Ordinal))
        {
            // A picture fits when the gap on its right still ends inside the sheet: at width 1024
            // and x = 2 that allows 1020 pixels.
            if (x + p.Width + pad > width)
            {
                x = pad;
                y += rowH + pad;
                rowH = 0;
            }
            placed.Add((name, x, y, p, border));
            x += p.Width + pad;
            // Heights fall along the order, so the first picture of a row sets rowH.
            rowH = Math.Max(rowH, p.Height);
        }
        var height = y + rowH + pad;
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var e in placed) canvas.DrawBitmap(e.P, e.X, e.Y);
        }
        Png.Write(sheet, Path.Combine(folder, stem + ".png"));
        // The two sprite shapes are different anonymous types and need the cast to object to share
        // one array; without a border the key is left out, not written as null.
        var json = new
        {
            texture = stem + ".png",
            sprites = placed.OrderBy(e => e.Name, StringComparer.Ordinal).Select(e => e.Border == null
                ? (object)new { name = e.Name, x = e.X, y = e.Y, w = e.P.Width, h = e.P.Height }
                : new { name = e.Name, x = e.X, y = e.Y, w = e.P.Width, h = e.P.Height, border = e.Border }).ToArray(),
        };
        File.WriteAllText(Path.Combine(folder, stem + ".atlas.json"), JsonSerializer.Serialize(json, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}

/// <summary>PNG encoding with the same bytes every run.</summary>
internal static class Png
{
    public static void Write(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

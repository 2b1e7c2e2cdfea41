/*
 * Checks the bubble table against the available painters, then builds the atlases in memory,
 * clears old output, writes the new files and, if asked, previews of the same sprites. The order
 * matters: a missing painter or an exception while building stops the run before anything is
 * deleted.
 */
using BubbleGrove.ArtGen.Art;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Preview;

namespace BubbleGrove.ArtGen;

/// <summary>
/// Draws every generated picture of the game and writes the atlases into content/Img/.
/// Usage: dotnet run --project tools/ArtGen [-- --out DIR] [--preview DIR]
/// </summary>
public static class ArtGenerator
{
    /// <summary>
    /// Returns 0 on success and 1 when the table names an unpainted picture. The repository root is
    /// needed even with --out, because the table is read from there.
    /// </summary>
    public static int Run(string[] args)
    {
        var root = FindRepositoryRoot();
        var outDir = Option(args, "--out") ?? Path.Combine(root, "content", "Img");
        var previewDir = Option(args, "--preview");

        var table = BubbleTable.Read(Path.Combine(root, "content", "Data", "Bubble.txt"));
        var missing = table.Images.Except(BubblePictures.Numbers).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"Bubble.txt uses pictures with no painter: {string.Join(", ", missing)}");
            return 1;
        }

        var atlases = new[]
        {
            Make("bubbles", 1024, BubblePictures.All()),
            Make("fx", 1024, FxPictures.All()),
            Make("powerfx", 768, PowerFxArt.All()),
            Make("board", 512, BoardArt.Parts()),
            Make("board_bg", 904, BoardArt.Backdrop()),
            Make("ui", 1024, UiArt.Kit()),
            Make("ui_bg", 724, UiArt.Backdrop()),
            Make("panels", 1024, PanelsArt.Kit()),
            Make("daily", 1024, DailyArt.All()),
            Make("hud", 512, HudArt.All()),
            Make("flow", 1024, FlowArt.Kit()),
            Make("flow_bg", 724, FlowArt.Backdrops()),
            Make("guide", 1192, GuideArt.All()),
            Make("mapicon", 660, GiftArt.All()),
        };
        // The atlases under the output folder are ours (old ones of renamed groups must not linger),
        // except the map's, which the map generator writes there.
        if (Directory.Exists(outDir))
        {
            // The dot in the prefix matters: map.png is kept, while mapicon.png is deleted like
            // the rest. Subfolders are not searched.
            foreach (var f in Directory.EnumerateFiles(outDir, "*.png").Concat(Directory.EnumerateFiles(outDir, "*.atlas.json")))
                if (!Path.GetFileName(f).StartsWith("map.", StringComparison.Ordinal)) File.Delete(f);
        }
        foreach (var a in atlases)
        {
            a.Write(outDir);
            Console.WriteLine($"{a.Name}: {a.Sprites.Count} sprites");
        }
        if (previewDir != null)
        {
            ContactSheet.Write(atlases, previewDir);
            // Sprite names must be unique across all these atlases, since ToDictionary throws on a
            // repeated key. That shows up only with --preview, after the atlases are written.
            Mockups.Write(atlases.SelectMany(a => a.Sprites).ToDictionary(s => s.Name), previewDir);
        }
        return 0;
    }

    private static AtlasBuilder Make(string name, int width, IEnumerable<SpriteArt> sprites)
    {
        var b = new AtlasBuilder(name, width);
        b.AddRange(sprites);
        return b;
    }

    private static string? Option(string[] args, string name)
    {
        // Matching is exact and the first occurrence wins. A name given last, with no value after
        // it, yields null, as if absent.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the working directory first, then from the program's own folder, so the
        // checkout you stand in wins.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run from inside the Bubble Grove checkout (BubbleGrove.slnx not found).");
    }
}

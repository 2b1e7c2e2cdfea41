using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The numbered bubble pictures ("Img/bubble/&lt;img&gt;") in the order of the bubble table's
/// "img" column, plus figure-less shells of the pictures whose figure is animated separately.
/// </summary>
public static class BubblePictures
{
    /// <summary>Picture number, what it shows, and its painter.</summary>
    public static readonly IReadOnlyList<(int Img, string Shows, Func<Canvas> Paint)> Catalogue = Build();

    /// <summary>Pictures whose figure also exists alone; their "_shell" variant leaves it out.</summary>
    public static readonly IReadOnlyDictionary<int, Func<Canvas>> Shells = BuildShells();

    private static List<(int, string, Func<Canvas>)> Build()
    {
        var list = new List<(int, string, Func<Canvas>)>();
        for (var k = 1; k <= 5; k++)
        {
            var colour = k;
            list.Add((k, $"plain colour {k}", () => ColourBubbles.Plain(colour)));
            list.Add((5 + k, $"colour changer {k}", () => ColourBubbles.Changer(colour)));
            list.Add((20 + k, $"small elf in colour {k}", () => ColourBubbles.WithElf(colour, big: false)));
            list.Add((29 + k, $"plus shots in colour {k}", () => ColourBubbles.PlusShots(colour)));
            list.Add((34 + k, $"big elf in colour {k}", () => ColourBubbles.WithElf(colour, big: true)));
        }
        return list.OrderBy(e => e.Item1).ToList();
    }

    private static Dictionary<int, Func<Canvas>> BuildShells()
    {
        var map = new Dictionary<int, Func<Canvas>>();
        for (var k = 1; k <= 5; k++)
        {
            var colour = k;
            map[20 + k] = () => ColourBubbles.WithElf(colour, big: false, figure: false);
            map[34 + k] = () => ColourBubbles.WithElf(colour, big: true, figure: false);
        }
        return map;
    }

    /// <summary>Every bubble picture as an atlas sprite.</summary>
    public static IEnumerable<SpriteArt> All()
    {
        foreach (var (img, _, paint) in Catalogue)
            yield return new SpriteArt($"Img/bubble/{img}", paint()) { Ppu = Bubble.Ppu };
        foreach (var (img, paint) in Shells.OrderBy(e => e.Key))
            yield return new SpriteArt($"Img/bubble/{img}_shell", paint()) { Ppu = Bubble.Ppu };
    }
}

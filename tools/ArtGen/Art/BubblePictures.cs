using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The numbered bubble pictures ("Img/bubble/&lt;img&gt;") in the order of the bubble table's
/// "img" column. Elf, spider and boss bubbles are shells: their figures are separate overlays
/// (<see cref="FxPictures"/>) so they can be animated on their own.
/// </summary>
public static class BubblePictures
{
    /// <summary>Picture number, what it shows, and its painter.</summary>
    public static readonly IReadOnlyList<(int Img, string Shows, Func<Canvas> Paint)> Catalogue = Build();

    private static List<(int, string, Func<Canvas>)> Build()
    {
        var list = new List<(int, string, Func<Canvas>)>();
        for (var k = 1; k <= 5; k++)
        {
            var colour = k;
            list.Add((k, $"plain colour {k}", () => ColourBubbles.Plain(colour)));
            list.Add((5 + k, $"colour changer {k}", () => ColourBubbles.Changer(colour)));
            list.Add((20 + k, $"small elf bubble in colour {k}", () => ColourBubbles.WithElf(colour, big: false)));
            list.Add((29 + k, $"plus shots in colour {k}", () => Specials.Shots(colour, plus: true)));
            list.Add((34 + k, $"big elf bubble in colour {k}", () => ColourBubbles.WithElf(colour, big: true)));
            list.Add((49 + k, $"minus shots in colour {k}", () => Specials.Shots(colour, plus: false)));
        }
        list.Add((11, "moving elf's glass bubble", Specials.MovingElfBubble));
        list.Add((12, "air bubble", Specials.Air));
        list.Add((13, "stone", Specials.Stone));
        list.Add((14, "ice block", Specials.IceBlock));
        list.Add((15, "spike bubble", Specials.Spikes));
        list.Add((16, "hanging point", Specials.HangingPoint));
        list.Add((17, "spiky bubble", Specials.Spiky));
        list.Add((18, "fragile bubble", Specials.Fragile));
        list.Add((19, "trap", Specials.Trap));
        list.Add((20, "mirror", Specials.Mirror));
        list.Add((26, "fill bubble", Specials.Fill));
        list.Add((27, "bonus coin", Specials.Bonus));
        list.Add((28, "spider's bubble", Specials.SpiderBubble));
        list.Add((29, "dye bubble", Specials.Dye));
        list.Add((40, "fire", () => Specials.Power(Palette.Fire, Symbols.Flame, 42)));
        list.Add((41, "lightning", () => Specials.Power(Palette.Powers[0], Symbols.Bolt, 44)));
        list.Add((42, "ice", () => Specials.Power(Palette.Powers[3], (x, y, s) => Symbols.Snowflake(x, y, s), 42)));
        list.Add((43, "wood", () => Specials.Power(Palette.Wood, Symbols.Sprout, 42)));
        list.Add((44, "bomb", Specials.Bomb));
        list.Add((45, "magic arrow", Specials.Arrow));
        list.Add((46, "magic elf", Specials.MagicElf));
        list.Add((47, "laser", Specials.Laser));
        return list.OrderBy(e => e.Item1).ToList();
    }

    /// <summary>Big pictures (three cells across): the boss's dome and the big stone.</summary>
    public static readonly IReadOnlyList<(int Img, string Shows, Func<Canvas> Paint)> BigCatalogue =
    [
        (48, "boss dome", Specials.BossShell),
        (49, "big stone", Specials.BigStone),
    ];

    /// <summary>Every picture number that has a painter.</summary>
    public static IEnumerable<int> Numbers => Catalogue.Select(e => e.Img).Concat(BigCatalogue.Select(e => e.Img));

    /// <summary>Every bubble picture as an atlas sprite.</summary>
    public static IEnumerable<SpriteArt> All()
    {
        foreach (var (img, _, paint) in Catalogue)
            yield return new SpriteArt($"Img/bubble/{img}", Bubble.Finish(paint())) { Ppu = Bubble.Ppu };
        foreach (var (img, _, paint) in BigCatalogue)
            yield return new SpriteArt($"Img/bubble/{img}", Specials.FinishBig(paint())) { Ppu = 100 };
    }
}

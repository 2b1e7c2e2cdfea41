namespace BubbleGrove.Tools.LevelGen;

/// <summary>Which layer of the level file an element is written to.</summary>
internal enum Layer { Bubble, Top, Bottom, Mover, Buckets }

/// <summary>One element a level can hold: its keys, the level that introduces it, and the layer it lives in.</summary>
internal sealed record Element(string Name, int Introduced, Layer Layer, params string[] Keys);

/// <summary>
/// The order in which the game shows its elements: each one first appears on the level whose
/// tutorial presents it and is used on later levels. Only elements the game plays are listed.
/// </summary>
internal static class ElementSchedule
{
    public static readonly Element Colours = new("colours", 1, Layer.Bubble, "A", "B", "C", "D", "E");
    public static readonly Element Elf = new("small elf", 1, Layer.Bubble, "AJ", "BJ", "CJ", "DJ", "EJ");
    public static readonly Element Stone = new("stone", 2, Layer.Bubble, "H");
    public static readonly Element PlusShots = new("plus three shots", 4, Layer.Bubble, "AA", "AB", "AC", "AD", "AE");
    public static readonly Element Buckets = new("power buckets", 5, Layer.Buckets);
    public static readonly Element Hanging = new("hanging point", 7, Layer.Bubble, "GD");
    public static readonly Element Fragile = new("fragile bubble", 12, Layer.Bubble, "K");
    public static readonly Element BigElf = new("big elf", 18, Layer.Bubble, "JA", "JB", "JC", "JD", "JE");
    public static readonly Element MinusShots = new("minus three shots", 25, Layer.Bubble, "AM", "BM", "CM", "DM", "EM");
    public static readonly Element Spiky = new("spiky bubble", 28, Layer.Bubble, "J", "G");
    public static readonly Element IceBlock = new("ice block", 36, Layer.Bubble, "F");
    public static readonly Element Changer = new("colour changer", 51, Layer.Bubble, "A1", "B1", "C1", "D1", "E1");
    public static readonly Element Cloud = new("cloud", 76, Layer.Top, "S");
    public static readonly Element Chain = new("chain and lock", 101, Layer.Top, "L", "Suo");
    public static readonly Element Spider = new("spider", 126, Layer.Bubble, "GR");
    public static readonly Element Dye = new("dye bubble", 151, Layer.Bubble, "RS");
    public static readonly Element Dots = new("dots", 176, Layer.Top, "YunDian");
    public static readonly Element Door = new("door", 201, Layer.Top, "Men", "Men1");
    public static readonly Element MovingElf = new("moving elf", 301, Layer.Mover, "QV");
    public static readonly Element Energy = new("booster energy", 326, Layer.Bottom, "MF1", "MF2", "MF3", "MF4");
    public static readonly Element Powers = new("power bubbles", 401, Layer.Bubble, "L", "M", "N", "O", "BBB");
    public static readonly Element Fill = new("fill bubble", 451, Layer.Bubble, "TC");
    public static readonly Element Mirror = new("mirror", 501, Layer.Bubble, "JX");
    public static readonly Element BigStone = new("big stone", 526, Layer.Bubble, "DS");
    public static readonly Element Trap = new("trap", 551, Layer.Bubble, "XJ");

    /// <summary>Every element, in the order they are introduced.</summary>
    public static readonly IReadOnlyList<Element> All =
        [Colours, Elf, Stone, PlusShots, Buckets, Hanging, Fragile, BigElf, MinusShots, Spiky, IceBlock, Changer,
         Cloud, Chain, Spider, Dye, Dots, Door, MovingElf, Energy, Powers, Fill, Mirror, BigStone, Trap];

    /// <summary>The element a key of a layer belongs to, or null for a key no element lists.</summary>
    public static Element? Of(string key, Layer layer = Layer.Bubble) => All.FirstOrDefault(e => e.Layer == layer && e.Keys.Contains(key));

    /// <summary>True when <paramref name="e"/> may appear on map level <paramref name="level"/>.</summary>
    public static bool Has(int level, Element e) => level >= e.Introduced;
}

/*
 * Holds the map's chapter list and finds the chapter a level belongs to. A chapter's level range
 * comes from its Number, while the lookup goes by its position in the list, so the two agree only
 * while the entries stay in number order without gaps. BossDesigner also picks chapters by
 * position and shapes by index, which means that reordering either one changes the boss boards
 * too.
 */
namespace BubbleGrove.Tools.LevelGen;

/// <summary>One chapter of twenty map levels: its theme, the shapes it draws from and the element it leans on.</summary>
internal sealed record Chapter(int Number, string Theme, Pattern[] Shapes, Element? Feature)
{
    /// <summary>
    /// Both the ranges below and the lookup in Chapters.Of divide the map by this value, so
    /// changing it moves every chapter after the first. With thirty chapters the map covers levels
    /// 1 to 600.
    /// </summary>
    public const int Levels = 20;

    /// <summary>
    /// Levels count from 1 and both ends are inclusive: chapter 3 runs from 41 to 60.
    /// </summary>
    public int First => (Number - 1) * Levels + 1;
    public int Last => Number * Levels;
}

/// <summary>The thirty chapters of the map.</summary>
internal static class Chapters
{
    /// <summary>
    /// Entry i must carry Number i + 1. Only the first chapter has no feature, so code that reads
    /// Feature has to accept null. Shape lists may differ in length, as the last one does with
    /// four, so an index into them should wrap by the list's own length, as BossDesigner does. Its
    /// variants start at index 10 and step by two, which takes them through the odd chapters from
    /// 11 to 29.
    /// </summary>
    public static readonly IReadOnlyList<Chapter> All =
    [
        new(1, "Sunny Meadow", [Pattern.Bands, Pattern.Pyramid, Pattern.Chevrons], null),
        new(2, "Pebble Brook", [Pattern.Waves, Pattern.Bands, Pattern.Pillars], ElementSchedule.Fragile),
        new(3, "Mushroom Ring", [Pattern.Rings, Pattern.Islands, Pattern.Diamonds], ElementSchedule.IceBlock),
        new(4, "Thorn Hedge", [Pattern.Lattice, Pattern.Chevrons, Pattern.Arch], ElementSchedule.Cloud),
        new(5, "Silver Pond", [Pattern.Waves, Pattern.Rings, Pattern.Pockets], ElementSchedule.Changer),
        new(6, "Hollow Oak", [Pattern.Pockets, Pattern.Pillars, Pattern.Path], ElementSchedule.Chain),
        new(7, "Bramble Path", [Pattern.Path, Pattern.Lattice, Pattern.Hourglass], ElementSchedule.Spider),
        new(8, "Fern Terraces", [Pattern.Pyramid, Pattern.Bands, Pattern.Diamonds], ElementSchedule.Dye),
        new(9, "Firefly Glade", [Pattern.Islands, Pattern.Heart, Pattern.Rings], ElementSchedule.PlusShots),
        new(10, "Old Stone Bridge", [Pattern.Arch, Pattern.Pillars, Pattern.Bands], ElementSchedule.Stone),
        new(11, "Moss Caverns", [Pattern.Pockets, Pattern.Hourglass, Pattern.Lattice], ElementSchedule.Door),
        new(12, "Willow Falls", [Pattern.Waves, Pattern.Path, Pattern.Chevrons], ElementSchedule.Fragile),
        new(13, "Acorn Hills", [Pattern.Pyramid, Pattern.Diamonds, Pattern.Heart], ElementSchedule.BigElf),
        new(14, "Twilight Thicket", [Pattern.Lattice, Pattern.Islands, Pattern.Arch], ElementSchedule.MinusShots),
        new(15, "Honey Hollow", [Pattern.Diamonds, Pattern.Pockets, Pattern.Waves], ElementSchedule.Changer),
        new(16, "Crystal Spring", [Pattern.Rings, Pattern.Hourglass, Pattern.Chevrons], ElementSchedule.Energy),
        new(17, "Root Labyrinth", [Pattern.Path, Pattern.Pillars, Pattern.Lattice], ElementSchedule.Spiky),
        new(18, "Blossom Orchard", [Pattern.Heart, Pattern.Bands, Pattern.Islands], ElementSchedule.PlusShots),
        new(19, "Misty Marsh", [Pattern.Waves, Pattern.Pockets, Pattern.Hourglass], ElementSchedule.Dots),
        new(20, "Owl's Tower", [Pattern.Pillars, Pattern.Arch, Pattern.Pyramid], ElementSchedule.Stone),
        new(21, "Lantern Grove", [Pattern.Islands, Pattern.Rings, Pattern.Diamonds], ElementSchedule.Hanging),
        new(22, "Beetle Burrows", [Pattern.Pockets, Pattern.Path, Pattern.Lattice], ElementSchedule.MinusShots),
        new(23, "Rainbow Canopy", [Pattern.Chevrons, Pattern.Waves, Pattern.Heart], ElementSchedule.Fill),
        new(24, "Frost Fern Vale", [Pattern.Diamonds, Pattern.Hourglass, Pattern.Pillars], ElementSchedule.Fragile),
        new(25, "Ember Clearing", [Pattern.Arch, Pattern.Chevrons, Pattern.Islands], ElementSchedule.Spiky),
        new(26, "Starlit Ridge", [Pattern.Pyramid, Pattern.Rings, Pattern.Lattice], ElementSchedule.Powers),
        new(27, "Whispering Roots", [Pattern.Path, Pattern.Pockets, Pattern.Waves], ElementSchedule.Mirror),
        new(28, "Moonpetal Lake", [Pattern.Heart, Pattern.Diamonds, Pattern.Hourglass], ElementSchedule.BigStone),
        new(29, "Elder Thorns", [Pattern.Lattice, Pattern.Pillars, Pattern.Arch], ElementSchedule.Spiky),
        new(30, "Heart of the Grove", [Pattern.Rings, Pattern.Heart, Pattern.Islands, Pattern.Path], ElementSchedule.Trap),
    ];

    /// <summary>
    /// Subtracting 1 first keeps a chapter's last level inside it: 20 gives 19 / 20 = 0, chapter 1,
    /// while 21 gives index 1, chapter 2. Numbers outside the map don't throw but clamp to the
    /// nearest end, so 601 or a boss level such as 80001 gets chapter 30, and 0 or less gets
    /// chapter 1.
    /// </summary>
    public static Chapter Of(int level) => All[Math.Clamp((level - 1) / Chapter.Levels, 0, All.Count - 1)];
}

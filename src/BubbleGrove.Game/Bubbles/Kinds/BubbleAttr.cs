/*
 * Each value doubles as an index into the registry's 128-slot attributes table, so a new code must
 * lie from 0 to 127 and be unique.
 */
namespace BubbleGrove.Game.Bubbles;

/// <summary>The behaviour codes of the bubble table's "attributes" column.</summary>
public enum BubbleAttr
{
    Ordinary = 0,
    ColourChanger = 1,
    Mirror = 2,
    Fragile = 3,
    Spiky = 4,
    HangingPoint = 5,
    Trap = 6,
    PlusShots = 7,
    MinusShots = 8,
    Dye = 9,
    Fire = 10,
    Lightning = 11,
    Ice = 12,
    Wood = 13,
    MagicArrow = 14,
    MagicElf = 15,
    Bomb = 20,
    Spider = 30,
    Fill = 31,
    Laser = 32,
    SmallElf = 100,
    BigElf = 101,
}

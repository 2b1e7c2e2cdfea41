namespace BubbleGrove.Game.Bubbles;

/// <summary>The kind classes of the bubble table's "type" column (a bubble's <c>mType</c>) that the code names.</summary>
public static class BubbleTypes
{
    /// <summary>Types 1 to 5 are the plain colours; every type below this is one.</summary>
    public const int FirstNonPlain = 6;

    public const int Air = 7, Stone = 8, Spike = 9, HangingPoint = 10, IceBlock = 11, Bonus = 17, MagicElf = 19;

    /// <summary>True for the five plain colours.</summary>
    public static bool IsPlain(int type) => type is >= 1 and < FirstNonPlain;
}

namespace BubbleGrove.Game.Bubbles;

/// <summary>Where an effect played at a bubble is placed once it has been made.</summary>
internal enum EffectPlace : byte
{
    /// <summary>On the bubble's cell (where it is, once it has fallen), in front of the board.</summary>
    Cell,

    /// <summary>Across the board at the cell's height (the lightning's row).</summary>
    AcrossRow,

    /// <summary>Across the board at the height the power combinations play at.</summary>
    PowerAnchor,

    /// <summary>Where the bubble is, just behind it (a combination's mark on a bubble it takes).</summary>
    BehindBubble,
}

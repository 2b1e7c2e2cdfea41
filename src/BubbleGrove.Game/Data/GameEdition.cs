using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The edition switches: which store edition's prices, rewards and offers the game shows. Start-up
/// sets them; every screen reads them here. All on by default; each host keeps its own.
/// </summary>
public static class GameEdition
{
    private static readonly HostSlot<bool> china = new(true), englishIos = new(true), packsClosed = new(true);

    /// <summary>The gold edition: boosters cost gold, time-limited boosters and first-login gifts exist, the loss card shows stars and score.</summary>
    public static bool China { get => china.Value; set => china.Value = value; }

    /// <summary>The English iOS edition: no seven-day gift; its quit text and win card keep their own layout.</summary>
    public static bool EnglishIos { get => englishIos.Value; set => englishIos.Value = value; }

    /// <summary>The gift-pack offers are closed (no sale packs after a loss or on the map).</summary>
    public static bool GiftPacksClosed { get => packsClosed.Value; set => packsClosed.Value = value; }
}

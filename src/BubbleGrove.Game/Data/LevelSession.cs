namespace BubbleGrove.Game.Data;

/// <summary>
/// What the level loader, the level flow and the board share about the level being played and the
/// challenge run it belongs to; these values live for the run and are not stored.
/// </summary>
public sealed class LevelSession
{
    /// <summary>Chance in percent of the heroine's "well kept" voice when an elf arrives.</summary>
    public int ivo_role_save = 60;

    /// <summary>Chance in percent of the heroine's cheer after a shot.</summary>
    public int ivo_role_cheers = 90;

    /// <summary>Shots carried through a challenge run.</summary>
    public int iDareBushu;

    /// <summary>Score carried through a challenge run.</summary>
    public int iDareScore;

    /// <summary>The level picked on the map for the development loader (0: none).</summary>
    public int SelectLevel;

    /// <summary>The next loss is the first of this level attempt.</summary>
    public bool bFirstLose;

    /// <summary>The rate-us panel was opened during this level.</summary>
    public bool bRateUsUIOpen;

    /// <summary>Level 3's play-through prompt has been shown.</summary>
    public bool bLevel3OpenPlay;

    /// <summary>Set at the end of every resolved shot; the spider turn clears it so spiders act once per shot.</summary>
    public bool bPlayzhizhuOne;

    /// <summary>The board's background is dimmed for a magic shot.</summary>
    public bool byaping;

    /// <summary>The booster whose purchase panel opens: 0 to 3 from the level panel, 1 to 3 (the in-play buttons) in a level.</summary>
    public int iSkillOpenType;

    /// <summary>A booster pack was bought from the level panel.</summary>
    public bool bOpenplay1;

    /// <summary>The continue offer was opened by the game, not by the player.</summary>
    public bool bAutoOpen;

    /// <summary>A rewarded video was started from the level panel, the loss panel or the home screen.</summary>
    public bool bAdRewardPlay, bAdRewardLose, bAdRewardHome;

    /// <summary>A sale offer is due when the player next leaves a won or lost level for the map.</summary>
    public bool SaleChangeMapWin, SaleChangeMapLose;

    /// <summary>The map should refresh its level buttons from a new win.</summary>
    public bool isUpdateWinData;
}

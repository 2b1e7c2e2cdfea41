namespace BubbleGrove.Game.Data;

/// <summary>Session switches of the level's end, its offers and the scene change that follows; not stored.</summary>
public sealed partial class DataManager
{
    /// <summary>Chance in percent of the heroine's "well kept" voice when an elf arrives.</summary>
    public int ivo_role_save = 60;

    /// <summary>Chance in percent of the heroine's cheer after a shot.</summary>
    public int ivo_role_cheers = 90;

    /// <summary>Score carried through a challenge run.</summary>
    public int iDareScore;

    /// <summary>The continue offer was opened by the game, not by the player.</summary>
    public bool bAutoOpen;

    /// <summary>A rewarded video was started from the level panel, the loss panel or the home screen.</summary>
    public bool bAdRewardPlay, bAdRewardLose, bAdRewardHome;

    /// <summary>A sale offer is due when the player next leaves a won or lost level for the map.</summary>
    public bool SaleChangeMapWin, SaleChangeMapLose;

    /// <summary>The map should refresh its level buttons from a new win.</summary>
    public bool isUpdateWinData;

    /// <summary>Which page the shop opens on.</summary>
    public bool ChinaShopOpen, ChinaShopOpendaoju, ChinaShopOpenZuanshi;

    /// <summary>The scene the loading screen goes on to.</summary>
    public int ChangeSceneType;

    /// <summary>A purchase is under way.</summary>
    public bool bPayState;

    /// <summary>A managed screen is open.</summary>
    public bool bUiIsOpen;

    /// <summary>The Apple store edition for China (off on the desktop).</summary>
    public bool bChinaIos;
}

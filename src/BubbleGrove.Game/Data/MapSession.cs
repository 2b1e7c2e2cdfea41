namespace BubbleGrove.Game.Data;

/// <summary>Switches of the map, its start-up and its gift and chest screens; not stored unless a member says so.</summary>
public sealed class MapSession
{
    /// <summary>0 until the first-visit cloud of the map has played (mirrors "DB_FirstLoginGameLoadCloud").</summary>
    public int iFirstLoginGameLoadCloud;

    /// <summary>The start panel is starting a level: the map's life counter shows the life as spent.</summary>
    public bool StarGameFlage;

    /// <summary>The start panel follows the daily sign-in.</summary>
    public bool bOpenPlayforSign;

    /// <summary>Chapter (from 1) whose chests the chest panel shows.</summary>
    public int iSelectMapRewardID;

    /// <summary>One-shot click flag of the chest rows.</summary>
    public bool bclicktow;

    /// <summary>The level gift the gift screen shows: its level, reward kind and amount.</summary>
    public int iLevelRewardLevelID, iLevelRewardID, iLevelRewardCount;

    /// <summary>A returning player started the game this run.</summary>
    public bool bLoginGame;

    /// <summary>Start-up has reached the first scene change.</summary>
    public bool bInGameOk;

    /// <summary>The start panel's sale offer is under way.</summary>
    public bool PlayGameOpenSale;
}

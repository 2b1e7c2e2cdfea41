namespace BubbleGrove.Game.Data;

/// <summary>Session switches the level loader and the level flow share; they are not stored.</summary>
public sealed partial class DataManager
{
    /// <summary>The rate-us panel was opened during this level.</summary>
    public bool bRateUsUIOpen;

    /// <summary>Level 3's play-through prompt has been shown.</summary>
    public bool bLevel3OpenPlay;

    /// <summary>The next loss is the first of this level attempt.</summary>
    public bool bFirstLose;

    /// <summary>Shots carried through a challenge run.</summary>
    public int iDareBushu;

    /// <summary>The screen has a notch; the board then sits a little lower.</summary>
    public bool bLiuhai;
}

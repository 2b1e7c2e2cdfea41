using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>Which chapter the map shows when the player arrives: where the player is, or where the level just played leads.</summary>
public static class MapArrival
{
    /// <summary>
    /// The chapter (from 0): on the first map visit of the run the stored chapter; after a level
    /// the chapter of the level played, or of the next one when it was won and not left early;
    /// after a challenge or boss level the chapter of the next level to pass.
    /// A set restart mark is cleared and keeps the chapter of the level played.
    /// </summary>
    public static int Chapter(ref bool restartMark)
    {
        var um = UserManager.Instance;
        var lm = LevelManager.Instance;
        um.LoadNowPassLevelNumber();
        if (um.PreviewChapter is int preview) return Math.Clamp(preview, 0, GameDefine.NUM_MAP - 1);
        if (lm.bFirstInMap) return um.iNowMapID;
        var l = lm.iNowSelectLevelIndex;
        // A challenge or boss level lies off the map: the map opens where the player is.
        if (l > GameDefine.MaxLevel) l = Stored.PassedLevel.Get() + 1;
        else if (!lm.bExit && !lm.bLoseGame) l++;
        l = Math.Clamp(l, 1, GameDefine.MaxLevel);
        var chapter = um.GetMapForLevelID(l) - 1;
        if (restartMark)
        {
            restartMark = false;
            if (l > 4) chapter = um.GetMapForLevelID(l - 1) - 1;
        }
        return Math.Clamp(chapter, 0, GameDefine.NUM_MAP - 1);
    }
}

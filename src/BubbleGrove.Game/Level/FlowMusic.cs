using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The level's music changes the flow asks for, through the music controller.</summary>
internal static class FlowMusic
{
    /// <summary>The excited loop (a won level's board clearing plays to it).</summary>
    public static void BG_Combo() => MusicController.action?.BG_Combo(LevelManager.Instance.iNowSelectLevelIndex);

    /// <summary>The track plays on quietly under the result.</summary>
    public static void BG_Over() => MusicController.action?.BG_Over();
}

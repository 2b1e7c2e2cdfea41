using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The level's music: its track, or the excited version while a combo of 5 or more runs (challenge levels have their own pair).</summary>
public sealed class LevelMusic
{
    /// <summary>The level's own track (once, until the excited one takes over).</summary>
    public void PlayLevel() => MusicController.action?.BG_play(LevelManager.Instance.iNowSelectLevelIndex);

    /// <summary>The excited track of a running combo (once, until the level's own one returns).</summary>
    public void PlayExcited() => MusicController.action?.BG_Combo(LevelManager.Instance.iNowSelectLevelIndex);
}
